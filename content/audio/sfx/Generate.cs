// Writes the mission sound effects of this folder: dotnet run content/audio/sfx/Generate.cs
// Every sound is synthesised from fixed seeds, so running it again gives the same files.
using System.Text;

// Samples per second. Resonator repeats this number as a literal because a type cannot see a
// top-level constant, so the two must change together.
const int Rate = 22050;
// The argument is a path to a file, and its directory receives the output. The default is relative
// to the working directory, and the directory must already exist.
var folder = Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/audio/sfx/Generate.cs"))!;

(string Name, Func<Random, float, float> Step, float Seconds)[] steps =
[
    ("concrete", (r, t) => Low(r, 0.18f) * 1.3f * Env(t, 38f) + Click(r, t, 0.25f), 0.22f),
    ("carpet", (r, t) => Low(r, 0.06f) * 2.4f * Env(t, 28f), 0.22f),
    ("marble", (r, t) => Noise(r) * 0.5f * Env(t, 70f) + Sin(2300f, t) * 0.18f * Env(t, 22f) + Low(r, 0.2f) * Env(t, 45f), 0.3f),
    ("metal", (r, t) => Noise(r) * 0.4f * Env(t, 60f) + (Sin(420f, t) + Sin(1130f, t) * 0.7f + Sin(2210f, t) * 0.4f) * 0.22f * Env(t, 14f), 0.35f),
    ("metalstairs", (r, t) => Noise(r) * 0.4f * Env(t, 50f) + (Sin(230f, t) + Sin(610f, t) * 0.8f + Sin(1490f, t) * 0.5f) * 0.25f * Env(t, 9f), 0.45f),
    ("wood", (r, t) => (Sin(175f, t) + Sin(410f, t) * 0.6f) * 0.45f * Env(t, 30f) + Low(r, 0.3f) * 0.6f * Env(t, 55f), 0.25f),
    ("generic", (r, t) => Low(r, 0.12f) * 2f * Env(t, 32f), 0.22f),
    ("water", (r, t) => Band(r, 0.25f) * 1.4f * MathF.Min(1f, t * 60f) * Env(t, 9f) + Sin(600f + 1800f * t, t) * 0.12f * Env(t, 16f), 0.4f),
];
// Collects the written names only for the count in the closing message.
var footsteps = new List<string>();
foreach (var (name, step, seconds) in steps)
{
    for (var variant = 1; variant <= 2; variant++)
    {
        // The seed is the sum of the name's characters times 10 plus the variant: "wood" sums to
        // 441, giving 4411 and 4412. Unlike a string's hash code, this is the same in each
        // process.
        var random = new Random(name.Sum(static c => c) * 10 + variant);
        ResetFilters();
        // Scaling time by 0.9 lowers the tones by a tenth and slows the decays to match, while the
        // file keeps its length.
        var pitch = variant == 1 ? 1f : 0.9f;
        footsteps.Add(Write($"footstep_{name}_{variant}.wav", seconds, t => step(random, t * pitch)));
    }
}

// Shouts: a voice-like buzz through two vowel formants, one envelope per syllable.
(string Name, float Pitch, int Syllables, float F1, float F2)[] shouts =
[
    ("SecurityGuard1Shout", 150f, 2, 730f, 1090f),
    ("SecurityGuard2Shout", 115f, 3, 570f, 840f),
    ("CopShoutsSearching", 125f, 3, 660f, 1700f),
    ("CopShoutsFirefight", 135f, 2, 730f, 1090f),
    ("CopShoutsBeforeFirefight", 120f, 4, 530f, 1840f),
    ("SWATShoutsSearching", 105f, 3, 570f, 840f),
    ("SWATShoutsFirefight", 110f, 2, 730f, 1090f),
    ("ThugsSearching", 118f, 3, 640f, 1190f),
    ("ThugsFirefight", 128f, 2, 750f, 1250f),
    ("CasinoGuardsSearching", 140f, 3, 600f, 1000f),
    ("CasinoGuardsFirefight", 145f, 2, 720f, 1150f),
];
foreach (var (name, pitch, syllables, f1, f2) in shouts)
{
    // The seed depends only on the length of the name and the syllable count, so renaming a shout
    // can change its noise.
    var random = new Random(name.Length * 31 + syllables);
    // Each syllable takes 0.18 seconds and the last 0.1 is silent: two syllables give 0.46
    // seconds.
    var seconds = 0.18f * syllables + 0.1f;
    // Phase is accumulated sample by sample because the pitch keeps moving. The lambda therefore
    // relies on Write calling it once per sample, in order.
    var phase = 0f;
    var a = new Resonator(f1, 90f);
    var b = new Resonator(f2, 110f);
    Write($"shout_{name}.wav", seconds, t =>
    {
        var syllable = t / 0.18f;
        var within = syllable - MathF.Floor(syllable);
        // The half sine is over at 0.8 of a syllable, which leaves a gap of about 0.036 seconds
        // before the next. Past the last syllable the level is 0.
        var shape = syllable < syllables ? MathF.Sin(MathF.PI * MathF.Min(1f, within * 1.25f)) : 0f;
        // Pitch glides from 1.25 to 0.95 times its base, so 150 Hz runs from 187.5 to 142.5, with
        // a 4 percent vibrato on top.
        var f0 = pitch * (1.25f - 0.3f * t / seconds) * (1f + 0.04f * MathF.Sin(MathF.Tau * 5.5f * t));
        phase += f0 / Rate;
        // The fractional part of the phase makes a sawtooth from -1 to 1, rich in harmonics for
        // the resonators to pick from.
        var pulse = (phase - MathF.Floor(phase)) * 2f - 1f + Noise(random) * 0.15f;
        return (a.Next(pulse) + b.Next(pulse) * 0.6f) * 0.45f * shape;
    });
}

// Sirens: mean frequency 1000 Hz over a whole number of sweeps, so each file loops without a click.
float sirenPhase = 0f;
Write("siren_wail.wav", 2f, t => Siren(1000f + 420f * MathF.Sin(MathF.Tau * t / 2f)));
// Siren keeps its phase in this shared variable, so it is cleared for each new file to start at
// zero.
sirenPhase = 0f;
Write("siren_yelp.wav", 2f, t => Siren(1000f + 380f * MathF.Sin(MathF.Tau * t * 4f)));

// The bank's alarm bell: a hammer striking twenty times a second, looped.
var bell = new Random(7);
Write("alarm_bell.wav", 1f, t =>
{
    // Fraction of the current strike, from 0 to 1; dividing it by 20 below turns it back into
    // seconds since the hammer fell.
    var hit = t * 20f - MathF.Floor(t * 20f);
    // Whole-number frequencies complete whole cycles in the one-second file, so the tones meet at
    // the loop point.
    var ring = Sin(1850f, t) + Sin(2480f, t) * 0.6f + Sin(3920f, t) * 0.3f;
    return (ring * 0.22f + Noise(bell) * 0.05f) * (0.55f + 0.45f * Env(hit / 20f, 40f));
});
Write("counter_beep.wav", 0.15f, t => Sin(1000f, t) * 0.4f * MathF.Min(1f, t * 200f) * Env(t, 18f));
// Hits on the player: a body thump under a short grunt, heavier and lower the less armour is left.
for (var level = 1; level <= 4; level++)
{
    // From level 1 to 4 the formant drops from 460 to 280 Hz and the pitch from 155 to 110 Hz,
    // while the thump's depth grows from 0.4 to 0.85.
    var random = new Random(4000 + level);
    ResetFilters();
    var grunt = new Resonator(520f - 60f * level, 120f);
    var depth = 0.25f + 0.15f * level;
    var pitch = 170f - 15f * level;
    var gruntPhase = 0f;
    Write($"player_damage_lv{level}.wav", 0.32f, t =>
    {
        gruntPhase += pitch * (1f - 0.4f * t) / Rate;
        var buzz = (gruntPhase - MathF.Floor(gruntPhase)) * 2f - 1f;
        return Low(random, 0.1f) * depth * 2.2f * Env(t, 30f) + Sin(70f, t) * depth * Env(t, 18f) + grunt.Next(buzz) * 0.9f * MathF.Min(1f, t * 80f) * Env(t, 9f);
    });
}
// A short falling blip: a popup going away.
Write("popup_close.wav", 0.12f, t => Sin(900f - 2500f * t, t) * 0.35f * MathF.Min(1f, t * 300f) * Env(t, 25f));

// Level objects: the drill's motor, its setup clatter, money grabbed, a lock picked, a keycard swipe, safe doors.
var drillRandom = new Random(120);
Write("drill_loop.wav", 1f, t => (Sin(180f, t) * 0.35f + Sin(360f + 8f * MathF.Sin(MathF.Tau * 3f * t), t) * 0.2f) * (0.85f + 0.15f * MathF.Sin(MathF.Tau * 11f * t)) + Noise(drillRandom) * 0.08f);
var setupRandom = new Random(121);
// The remainder restarts the envelope every 0.3 seconds, which gives three clatters.
Write("drill_setup.wav", 0.9f, t => (Low(setupRandom, 0.3f) * 1.5f + Sin(240f, t) * 0.2f) * Env(t % 0.3f, 18f));
var grabRandom = new Random(122);
ResetFilters();
Write("grab_money.wav", 0.45f, t => Band(grabRandom, 0.5f) * 1.2f * Env(t, 7f) * (0.6f + 0.4f * MathF.Sin(MathF.Tau * 24f * t)));
var pickRandom = new Random(123);
// Four picks, one every 0.21 seconds, each a click with a short high ping.
Write("lockpicking.wav", 0.84f, t => Click(pickRandom, t % 0.21f, 0.6f) + Sin(2600f, t) * 0.1f * Env(t % 0.21f, 40f));
// A quarter second of noise, then a two-tone beep whose envelope starts at 0.25. The noise
// continues the generator that drill_loop used, so the order of these two files affects the
// samples.
Write("keycard_swipe.wav", 0.6f, t => t < 0.25f ? Noise(drillRandom) * 0.25f * Env(t, 6f) : (Sin(1400f, t) + Sin(2100f, t)) * 0.2f * Env(t - 0.25f, 9f));
var safeRandom = new Random(124);
ResetFilters();
Write("safe_clunk.wav", 0.5f, t => (Low(safeRandom, 0.15f) * 2f + Sin(90f, t) * 0.5f) * Env(t, 10f));
Write("safe_open.wav", 1f, t => (Sin(140f + 30f * t, t) * 0.25f + Noise(safeRandom) * 0.1f) * MathF.Min(1f, t * 8f) * Env(t, 2.2f));
// End of the mission: a counter tick, rising and falling stings, a cash register ring, a crate bursting open, a card
// sliding in and a legendary card's shimmer.
Write("count_tick.wav", 0.1f, t => Sin(1800f, t) * 0.3f * MathF.Min(1f, t * 400f) * Env(t, 60f));
Write("win_sting.wav", 1f, t => Chord(t, 523f, 659f, 784f, t < 0.3f ? 1f : 1.5f) * Env(t, 2.5f));
Write("fail_sting.wav", 1f, t => Chord(t, 392f - 60f * t, 466f - 60f * t, 587f - 60f * t, 1f) * Env(t, 2.2f));
var coins = new Random(11);
Write("money_ching.wav", 0.5f, t => (Sin(2093f, t) + Sin(3136f, t) * 0.5f) * 0.25f * Env(t, 9f) + Noise(coins) * 0.08f * Env(t, 40f));
var crate = new Random(13);
Write("crate_open.wav", 0.8f, t => Low(crate, 0.3f) * 1.6f * Env(t, 12f) + Sin(300f + 900f * t, t) * 0.25f * Env(t, 4f));
Write("crate_click.wav", 0.12f, t => Click(crate, t, 0.5f) + (Sin(1200f, t) + Sin(1800f, t) * 0.5f) * 0.25f * Env(t, 30f));
Write("reward_element.wav", 0.25f, t => Sin(600f + 1600f * t, t) * 0.25f * MathF.Min(1f, t * 200f) * Env(t, 12f));
// The 12 Hz term swings the level between 0.2 and 1, which is the shimmer.
Write("card_legendary.wav", 1f, t => (Sin(1568f, t) + Sin(2093f, t) * 0.7f + Sin(2637f, t) * 0.5f) * 0.15f * (0.6f + 0.4f * Sin(12f, t)) * Env(t, 3f));

// HUD: an ammunition box rattles and clicks shut; a headshot rings a short rising chime.
var grabAmmoRandom = new Random(4021);
ResetFilters();
// The last term is a triangular window around 0.18 seconds, about 0.017 wide on each side, so the
// 1400 Hz ping sounds only as the box shuts.
Write("grab_ammo.wav", 0.3f, t => Low(grabAmmoRandom, 0.35f) * 1.2f * Env(t, 30f) + Click(grabAmmoRandom, t, 0.3f) + Sin(1400f, t) * 0.2f * MathF.Max(0f, 1f - MathF.Abs(t - 0.18f) * 60f));
Write("headshot.wav", 0.35f, t => (Sin(880f + 600f * t, t) + Sin(1760f + 1200f * t, t) * 0.5f) * 0.3f * MathF.Min(1f, t * 300f) * Env(t, 9f));
// Cars: a siren dying down, engines driving and idling (a looped firing buzz, lower and rougher for the SWAT van),
// the engine shutting down, tyres screeching, a helicopter's rotor, and parts torn off by gunfire.
sirenPhase = 0f;
// Siren integrates the frequency, so this really falls from 1000 to 550 Hz.
Write("siren_dies_down.wav", 1f, t => Siren(1000f * (1f - 0.45f * t)) * Env(t, 2.5f));
sirenPhase = 0f;
Write("siren_car_wail.wav", 1f, t => Siren(1000f + 420f * MathF.Sin(MathF.Tau * t)));
sirenPhase = 0f;
Write("siren_car_yelp.wav", 1f, t => Siren(1000f + 380f * MathF.Sin(MathF.Tau * t * 4f)));
// Both 52 Hz and the 26 Hz roughness fit whole cycles into one second, so the end meets the start.
Write("engine_driving.wav", 1f, t => Engine(52f, t, 0.5f));
Write("engine_swat_driving.wav", 1f, t => Engine(40f, t, 0.7f));
Write("engine_idle.wav", 1f, t => Engine(26f, t, 0.3f));
Write("engine_swat_idle.wav", 1f, t => Engine(21f, t, 0.45f));
var engineRandom = new Random(4101);
Write("engine_shutdown.wav", 0.8f, t => Engine(26f * (1f - 0.7f * t), t, 0.3f) * Env(t, 3f) + Noise(engineRandom) * 0.04f * Env(t, 12f));
var tyreRandom = new Random(4102);
ResetFilters();
Write("tire_screech.wav", 1f, t => (Band(tyreRandom, 0.6f) * 0.8f + Sin(1900f + 150f * MathF.Sin(MathF.Tau * 7f * t), t) * 0.18f) * MathF.Min(1f, t * 20f) * Env(t, 1.5f));
var rotorRandom = new Random(4103);
ResetFilters();
// The eighth power narrows the rectified sine into six sharp beats a second, over a floor of 0.35.
Write("helicopter_loop.wav", 1f, t => Low(rotorRandom, 0.2f) * 2.5f * (0.35f + 0.65f * MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * 6f * t)), 8f)));
(string Name, int Seed, float Thud, float Ring)[] parts =
[
    ("car_door_detach", 4111, 110f, 640f),
    ("car_bumper_detach", 4112, 150f, 920f),
    ("car_hood_detach", 4113, 90f, 480f),
    ("car_trunk_detach", 4114, 100f, 560f),
];
foreach (var (name, seed, thud, ring) in parts)
{
    var random = new Random(seed);
    ResetFilters();
    // The second partial at 2.7 times the ring is not a harmonic, which makes the part sound like
    // struck metal.
    Write(name + ".wav", 0.6f, t => Low(random, 0.4f) * 1.4f * Env(t, 14f) + Sin(thud, t) * 0.35f * Env(t, 10f) + (Sin(ring, t) + Sin(ring * 2.7f, t) * 0.5f) * 0.15f * Env(t, 6f));
}
Console.WriteLine("car sirens, engines, screech, rotor and detached parts written too");

// Menu: a crime-map point blips in (rising) and out (falling); a mission tab swooshes in (noise rising) and out (falling).
Write("radar_point_appear.wav", 0.18f, t => Sin(1200f + 2400f * t, t) * 0.3f * MathF.Min(1f, t * 300f) * Env(t, 16f));
Write("radar_point_disappear.wav", 0.18f, t => Sin(1800f - 2400f * t, t) * 0.3f * MathF.Min(1f, t * 300f) * Env(t, 16f));
var swooshRandom = new Random(5150);
ResetFilters();
// The filter opens from 0.15 to 0.75 over the file, brightening the noise, and the half sine
// starts and ends the level at zero. The outgoing swoosh runs the filter the other way.
Write("tab_swoosh_in.wav", 0.3f, t => Band(swooshRandom, 0.15f + 0.6f * t / 0.3f) * 0.8f * MathF.Sin(MathF.PI * t / 0.3f));
ResetFilters();
Write("tab_swoosh_out.wav", 0.3f, t => Band(swooshRandom, 0.75f - 0.6f * t / 0.3f) * 0.8f * MathF.Sin(MathF.PI * t / 0.3f));

// Screen effects: a flash bang's crack and ringing, tear gas hissing out of its canister.
var bangRandom = new Random(6160);
ResetFilters();
Write("flashbang.wav", 1f, t => Low(bangRandom, 0.5f) * 1.2f * Env(t, 9f) + Sin(3100f, t) * 0.12f * Env(t, 1.6f));
var gasRandom = new Random(6170);
ResetFilters();
Write("tear_gas.wav", 1f, t => Band(gasRandom, 0.9f) * 0.9f * MathF.Min(1f, t * 30f) * Env(t, 1.8f));
Console.WriteLine("menu blips and swooshes, flash bang and tear gas written too");

// Guns: a shot's crack and thump, a silenced shot's muffled puff, a magazine out and in, the dry click of an empty gun.
var gunRandom = new Random(7180);
ResetFilters();
Write("gun_shot.wav", 0.4f, t => Noise(gunRandom) * 0.55f * Env(t, 30f) + Low(gunRandom, 0.25f) * 1.0f * Env(t, 12f) + Sin(70f, t) * 0.4f * Env(t, 14f));
ResetFilters();
Write("gun_shot_silenced.wav", 0.25f, t => Low(gunRandom, 0.2f) * 1.4f * Env(t, 22f) + Sin(140f, t) * 0.2f * Env(t, 30f));
ResetFilters();
Write("gun_clip_out.wav", 0.25f, t => Click(gunRandom, t, 0.5f) + Band(gunRandom, 0.5f) * 0.6f * Env(t, 14f) + Sin(900f, t) * 0.12f * Env(t, 25f));
ResetFilters();
Write("gun_clip_in.wav", 0.2f, t => Click(gunRandom, t, 0.7f) + Low(gunRandom, 0.4f) * 0.7f * Env(t, 25f) + Sin(1300f, t) * 0.15f * Env(t, 35f));
Write("gun_empty.wav", 0.1f, t => Click(gunRandom, t, 0.6f) + Sin(2400f, t) * 0.2f * Env(t, 70f));
Console.WriteLine("gun shots, magazines and the empty click written too");
// Hits on an enemy: a bullet's slap into the body, and his pain, a short grunt in two voices.
var enemyHitRandom = new Random(4010);
ResetFilters();
Write("enemy_damage.wav", 0.18f, t => Low(enemyHitRandom, 0.3f) * 1.8f * Env(t, 38f) + Click(enemyHitRandom, t, 0.45f) + Sin(95f, t) * 0.35f * Env(t, 24f));
(int Voice, float Pitch, float Formant)[] pains = [(1, 128f, 610f), (2, 104f, 520f)];
foreach (var (voice, pitch, formant) in pains)
{
    var random = new Random(4010 + voice);
    var vowel = new Resonator(formant, 110f);
    var painPhase = 0f;
    Write($"enemy_pain_{voice}.wav", 0.36f, t =>
    {
        // The pitch falls from 1.2 times its base to about 1.02 times at the end of the grunt.
        painPhase += pitch * (1.2f - 0.5f * t) / Rate;
        var buzz = (painPhase - MathF.Floor(painPhase)) * 2f - 1f + Noise(random) * 0.2f;
        return vowel.Next(buzz) * 1.1f * MathF.Min(1f, t * 60f) * Env(t, 8f);
    });
}
// Ambience, played now and then by a level's sound zones: the casino floor's murmur and its slot machines' jingles,
// the warehouse's electric hum, a slam echoing through the parking garage, and gusts of wind across the PvP yard.
for (var variant = 1; variant <= 2; variant++)
{
    // This generator first draws the five voices and then supplies the background noise. The
    // collection expression creates the voices once, so each resonator keeps its state throughout
    // the file.
    var random = new Random(8200 + variant);
    (float Pitch, float Rate, Resonator Vowel)[] voices =
    [.. Enumerable.Range(0, 5).Select(_ => (95f + (float)random.NextDouble() * 120f, 2.5f + (float)random.NextDouble() * 3f, new Resonator(450f + (float)random.NextDouble() * 500f, 160f)))];
    // One running phase per voice, in cycles.
    var phases = new float[voices.Length];
    ResetFilters();
    Write($"casino_murmur_{variant}.wav", 3f, t =>
    {
        var mix = Band(random, 0.2f) * 0.25f;
        for (var v = 0; v < voices.Length; v++)
        {
            var (pitch, rate, vowel) = voices[v];
            phases[v] += pitch * (1f + 0.06f * MathF.Sin(MathF.Tau * 0.7f * t + v)) / Rate;
            var buzz = (phases[v] - MathF.Floor(phases[v])) * 2f - 1f;
            // Negative half-waves are cut to 0, so a voice speaks for half of each period and
            // pauses for the other; the offset by v staggers the voices.
            var syllable = MathF.Max(0f, MathF.Sin(MathF.Tau * rate * t + v * 1.7f));
            mix += vowel.Next(buzz) * syllable * 0.35f;
        }
        // The half sine brings the murmur up from silence and back over the 3 seconds.
        return mix * 0.4f * MathF.Sin(MathF.PI * t / 3f);
    });
}
(int Variant, float[] Notes)[] jingles = [(1, [1047f, 1319f, 1568f, 2093f, 1568f, 2093f]), (2, [1568f, 1319f, 1568f, 1760f, 2093f, 2637f])];
foreach (var (variant, notes) in jingles)
{
    var random = new Random(8210 + variant);
    Write($"slot_machine_{variant}.wav", 1.6f, t =>
    {
        // Notes last 0.11 seconds, so six of them end at 0.66. Later indexes fall outside the
        // array and give silence, and the coins begin at 0.7, one every 0.09 seconds.
        var index = (int)(t / 0.11f);
        var within = t - index * 0.11f;
        var bell = index < notes.Length ? (Sin(notes[index], t) + Sin(notes[index] * 2.01f, t) * 0.3f) * 0.22f * Env(within, 14f) : 0f;
        var coins = t > 0.7f ? Click(random, (t - 0.7f) % 0.09f, 0.35f) * Env(t - 0.7f, 3f) + Sin(3300f, t) * 0.06f * Env((t - 0.7f) % 0.09f, 60f) * Env(t - 0.7f, 3f) : 0f;
        return bell + coins;
    });
}
var humRandom = new Random(8220);
ResetFilters();
Write("warehouse_hum.wav", 4f, t =>
{
    var hum = (Sin(50f, t) * 0.5f + Sin(100f, t) * 0.3f + Sin(150f, t) * 0.15f + Sin(300f, t) * 0.05f) * (0.8f + 0.2f * MathF.Sin(MathF.Tau * 0.4f * t));
    // The clank begins at 2.2 seconds. The noise filter is not advanced before then, because the
    // branch is not evaluated.
    var clank = t > 2.2f ? (Sin(410f, t) + Sin(1030f, t) * 0.6f + Sin(1770f, t) * 0.3f) * 0.12f * Env(t - 2.2f, 5f) + Low(humRandom, 0.3f) * 0.4f * Env(t - 2.2f, 30f) : 0f;
    // Half-second fades at both ends.
    return (hum * 0.22f + clank) * MathF.Min(1f, t * 2f) * MathF.Min(1f, (4f - t) * 2f);
});
// Each echo comes back a quarter second later, quieter and duller, off the garage's concrete.
float Echoes(Func<float, float> sound, float t)
{
    var sum = 0f;
    // Only echoes that have already begun are added. At 0.6 seconds these are the sound at 0.6,
    // 0.34 and 0.08, weighted 1, 0.45 and about 0.2. The sound is read at several times per
    // sample, so it must depend on its time argument alone.
    for (var echo = 0; echo < 5 && t >= echo * 0.26f; echo++)
        sum += sound(t - echo * 0.26f) * MathF.Pow(0.45f, echo);
    return sum;
}
var slamRandom = new Random(8230);
// The noise is stored so that each echo repeats the same slam; drawing it live would give each
// echo different noise.
var slamNoise = Enumerable.Range(0, Rate).Select(_ => (float)slamRandom.NextDouble() * 2f - 1f).ToArray();
Write("garage_echo_1.wav", 3f, t => Echoes(u => (Sin(85f, u) * 0.5f + slamNoise[(int)(u * Rate) % Rate] * 0.25f * Env(u, 40f)) * Env(u, 12f), t) * 0.8f);
Write("garage_echo_2.wav", 3f, t => Echoes(u => Sin(1400f - 700f * MathF.Min(u, 0.05f) * 20f, u) * 0.3f * MathF.Min(1f, u * 400f) * Env(u, 35f), t));
for (var variant = 1; variant <= 2; variant++)
{
    var random = new Random(8240 + variant);
    // The variants last 4.5 and 5.5 seconds.
    var seconds = 3.5f + variant;
    ResetFilters();
    Write($"yard_wind_{variant}.wav", seconds, t =>
    {
        var gust = MathF.Pow(MathF.Sin(MathF.PI * t / seconds), 2f) * (0.75f + 0.25f * MathF.Sin(MathF.Tau * (0.6f + 0.2f * variant) * t));
        // The gust drives both brightness and level, so the wind gets sharper as it gets louder.
        return Band(random, 0.08f + 0.1f * gust) * gust;
    });
}
// The casino floor's lounge music: four bars of soft chords over a walking bass, each beat fading to nothing, so the bed loops without a click.
(float[] Chord, float[] Bass)[] bars =
[
    ([293.7f, 349.2f, 440f, 523.3f], [73.4f, 87.3f, 110f, 130.8f]),
    ([196f, 246.9f, 293.7f, 349.2f], [98f, 123.5f, 146.8f, 123.5f]),
    ([261.6f, 329.6f, 392f, 493.9f], [65.4f, 82.4f, 98f, 123.5f]),
    ([220f, 277.2f, 329.6f, 392f], [110f, 98f, 82.4f, 73.4f]),
];
Write("casino_lounge_loop.wav", 8f, t =>
{
    // Sixteen beats of half a second fill the 8 seconds, four to each bar.
    var beat = (int)(t / 0.5f);
    var u = t - beat * 0.5f;
    var (chord, bass) = bars[beat / 4 % bars.Length];
    // Rises over 5 milliseconds and reaches 0 as the beat ends, hiding the jump to the next chord
    // and bass note.
    var fade = MathF.Min(1f, u * 200f) * (1f - u / 0.5f);
    // Even beats ring longer than odd ones, which gives the chords a light pulse.
    var keys = chord.Sum(f => Sin(f, t) + Sin(f * 2f, t) * 0.2f) * 0.05f * Env(u, beat % 2 == 0 ? 3f : 6f);
    return (keys + Sin(bass[beat % 4], t) * 0.22f * Env(u, 4f)) * fade;
});
Console.WriteLine("casino murmur and slot machines, lounge music, warehouse hum, garage echoes and yard wind written too");
Console.WriteLine($"{footsteps.Count} footsteps, {shouts.Length} shouts, 4 player hits, enemy hits and pains, 2 sirens, alarm, beep, popup close, level-object and end-screen sounds, ammunition grab and headshot written to {folder}");

// Three equal tones, each scaled by top; their sum stays within 0.45.
static float Chord(float t, float a, float b, float c, float top) => (Sin(a * top, t) + Sin(b * top, t) + Sin(c * top, t)) * 0.15f;

// An engine: firing pulses at the given rate with their harmonics and a little roughness.
static float Engine(float firing, float t, float rough) =>
    (Sin(firing, t) * 0.3f + Sin(firing * 2f, t) * 0.2f + Sin(firing * 3f, t) * 0.1f) * (1f + rough * 0.3f * Sin(firing * 0.5f, t));

float Siren(float frequency)
{
    // Phase in cycles, advanced once per call, so the frequency can change without a jump in the
    // wave. The tanh below flattens the peaks for a harsher tone and keeps the result within 0.3.
    sirenPhase += frequency / Rate;
    return MathF.Tanh(MathF.Sin(MathF.Tau * sirenPhase) * 2.5f) * 0.3f;
}

// Writes a mono 16-bit PCM WAV file, replacing one of the same name, and returns the file name
// without its folder.
string Write(string file, float seconds, Func<float, float> sample)
{
    var frames = (int)(seconds * Rate);
    using var stream = File.Create(Path.Combine(folder, file));
    using var writer = new BinaryWriter(stream, Encoding.ASCII);
    // The byte literals are written raw; a string would get a length prefix from BinaryWriter and
    // spoil the header.
    writer.Write("RIFF"u8);
    // The RIFF size is the 36 header bytes after this field plus the data. Half a second has 11025
    // frames, so 22050 data bytes and a size of 22086.
    writer.Write(36 + frames * 2);
    writer.Write("WAVEfmt "u8);
    writer.Write(16);
    writer.Write((short)1);
    writer.Write((short)1);
    writer.Write(Rate);
    writer.Write(Rate * 2);
    writer.Write((short)2);
    writer.Write((short)16);
    writer.Write("data"u8);
    writer.Write(frames * 2);
    // Samples are requested once each, in rising time. The accumulated phases, filters, resonators
    // and random sequences depend on this. Values beyond the range of -1 to 1 are clipped.
    for (var i = 0; i < frames; i++)
        writer.Write((short)(Math.Clamp(sample((float)i / Rate), -1f, 1f) * short.MaxValue));
    return file;
}

static float Noise(Random random) => (float)(random.NextDouble() * 2 - 1);

// Phase is frequency times total time, so a frequency that itself changes with t sweeps twice as
// fast as it reads. In popup_close, 900 - 2500t is heard as 900 - 5000t and ends near 300 Hz, not
// 600.
static float Sin(float frequency, float t) => MathF.Sin(MathF.Tau * frequency * t);

// Starts at 1 and falls to about 0.37 after 1/decay seconds. Before time 0 it would exceed 1, so
// delayed sounds test the time first.
static float Env(float t, float decay) => MathF.Exp(-t * decay);

// Noise for the first 4 milliseconds, about 88 samples. After that nothing is drawn from the
// generator.
static float Click(Random random, float t, float level) => t < 0.004f ? Noise(random) * level : 0f;

// One-pole low-pass filter: each call moves the stored value towards fresh noise by the given
// fraction and returns it. Small amounts sound duller and quieter, hence the larger gains next to
// them.
static float Low(Random random, float amount) => Filters.Low += (Noise(random) - Filters.Low) * amount;

// Subtracts a slower average from the low-passed noise, which removes the rumble and leaves a
// middle band. It advances Low's state too, so calling both in one sample steps that filter twice.
static float Band(Random random, float amount)
{
    var low = Low(random, amount);
    Filters.Slow += (low - Filters.Slow) * amount * 0.2f;
    return low - Filters.Slow;
}

// Call this before a sound that must not depend on the previous one. Files written without it,
// such as drill_setup and crate_open, start from the state left behind, so moving them changes
// their samples.
static void ResetFilters() => (Filters.Low, Filters.Slow) = (0f, 0f);

/// <summary>
/// Filter memory shared by Low and Band. It lives in a class because static local functions cannot
/// capture top-level variables.
/// </summary>
static class Filters
{
    public static float Low;
    public static float Slow;
}

/// <summary>
/// Two-pole resonator that boosts input near the given frequency, used as a vowel formant. It
/// remembers its last two outputs, so each voice needs its own instance.
/// </summary>
sealed class Resonator(float frequency, float bandwidth)
{
    /// <summary>
    /// Pole radius, below 1 for a positive bandwidth so the ringing dies out. A wider band gives a
    /// smaller radius and a shorter ring: 90 Hz gives about 0.987.
    /// </summary>
    readonly float r = MathF.Exp(-MathF.PI * bandwidth / 22050f);
    readonly float c = 2f * MathF.Exp(-MathF.PI * bandwidth / 22050f) * MathF.Cos(MathF.Tau * frequency / 22050f);
    float y1;
    float y2;

    public float Next(float x)
    {
        var y = x + c * y1 - r * r * y2;
        y2 = y1;
        y1 = y;
        // Scales down the gain of the resonance; the stored outputs stay unscaled because the
        // recursion needs them so.
        return y * (1f - r);
    }
}
