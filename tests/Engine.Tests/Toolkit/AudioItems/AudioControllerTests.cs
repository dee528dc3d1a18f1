/*
 * Plays sounds and music through AudioController's static methods and checks clip choice, volume,
 * fades, pausing, playlists and the pooled playback path. The constructor builds an effects and a
 * music category from short generated clips, and Run advances time in fixed steps, so expected
 * moments follow from clip lengths and fade times. PlaySound and PlayMusic return the sound object
 * itself, whereas PlayPooled returns a handle that goes dead when its sound ends, while the object
 * behind it is reused.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Toolkit.AudioItems;

namespace Engine.Tests.Toolkit.AudioItems;

public sealed class AudioControllerTests : IDisposable
{
    const float Step = 0.05f;

    readonly AudioController controller;
    readonly AudioCategory effects;
    readonly AudioCategory music;

    /// <summary>
    /// Created before the constructor body runs, so the controller's GameObject is made inside a
    /// live sandbox.
    /// </summary>
    readonly EngineSandbox engine = new();

    public AudioControllerTests()
    {
        GameRandom.InitState(7);
        effects = new AudioCategory { Name = "SFX" };
        effects.Items.Add(new AudioItem { Name = "Shot", Clips = [Clip("a", 1f), Clip("b", 1f), Clip("c", 1f)], Volume = 0.8f, VolumeVariation = 0.1f, PitchVariation = 0.2f });
        effects.Items.Add(new AudioItem { Name = "Beep", Clips = [Clip("beep", 0.5f)] });
        music = new AudioCategory { Name = "Music" };
        music.Items.Add(new AudioItem { Name = "TrackA", Clips = [Clip("trackA", 1f)] });
        music.Items.Add(new AudioItem { Name = "TrackB", Clips = [Clip("trackB", 1f)] });
        music.Items.Add(new AudioItem { Name = "Loop", Clips = [Clip("loop", 1f)], Loop = true });
        controller = new GameObject("Audio Controller").AddComponent<AudioController>();
        controller.Categories = [effects, music];
        controller.Playlists = [new AudioPlaylist { Name = "MissionMusic", Items = ["TrackA", "TrackB"] }];
        controller.MusicCrossfadeTime = 0.25f;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// At 1000 samples a second on one channel, 0.5 seconds becomes 500 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(seconds * 1000), 1, 1000);

    static void Run(float seconds)
    {
        // The small margin absorbs rounding in the repeated addition, which could otherwise add a
        // tick. Run(0.2f) gives four.
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
            Runtime.Tick(Step);
    }

    [Fact]
    public void EachPlayPicksOneOfTheClipsWithVolumeAndPitchWithinTheVariation()
    {
        var clips = new HashSet<string>();
        // With even, independent picks, the chance that 30 plays miss one of three clips is about
        // 3 × (2/3)^30, or 0.000016.
        for (var i = 0; i < 30; i++)
        {
            var sound = AudioController.PlaySound("Shot")!;
            clips.Add(sound.Source!.clip!.name);
            // The variation is a share of the item's volume: 0.8 with 0.1 gives 0.72 to 0.88.
            Assert.InRange(sound.Volume, 0.8f * 0.9f, 0.8f * 1.1f);
            Assert.InRange(sound.Source.pitch, 0.8f, 1.2f);
            Assert.Equal(0f, sound.Source.spatialBlend);
        }

        Assert.Equal(["a", "b", "c"], clips.Order());
    }

    [Fact]
    public void SoundsLeaveTheGamesRandomSequenceWhereItWas()
    {
        var before = GameRandom.state;
        // "Shot" varies its clip, volume and pitch, so these plays would move GameRandom if the
        // choices were drawn from it.
        for (var i = 0; i < 10; i++)
            AudioController.PlaySound("Shot");

        Assert.Equal(before, GameRandom.state);
    }

    [Fact]
    public void SoundsPlayAtAPositionOrFollowTheirObject()
    {
        var car = new GameObject("Car").transform;

        var atPoint = AudioController.PlaySound("Beep", new Vector3(1, 2, 3))!;
        var attached = AudioController.PlaySound("Beep", car, 0.5f)!;
        // Moved after both sounds start and read back without a tick: the attached sound follows
        // at once, and the other keeps its point.
        car.position = new Vector3(10, 0, 0);

        Assert.Equal(new Vector3(1, 2, 3), atPoint.transform.position);
        Assert.Equal(1f, atPoint.Source!.spatialBlend);
        Assert.Equal(new Vector3(10, 0, 0), attached.transform.position);
        Assert.Equal(0.5f, attached.Source!.volume);
    }

    [Fact]
    public void CategoryVolumeAndMuteReachPlayingSounds()
    {
        var sound = AudioController.PlaySound("Beep")!;

        AudioController.SetCategoryVolume("SFX", 0.25f);
        // The new category volume is checked on the source after one tick.
        Run(Step);
        Assert.Equal(0.25f, sound.Source!.volume);

        effects.Mute = true;
        Run(Step);
        Assert.Equal(0f, sound.Source.volume);
        // Muting brings the volume to zero but leaves the sound running.
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void FinishedAndStoppedSoundsGoAway()
    {
        var first = AudioController.PlaySound("Beep")!;
        var second = AudioController.PlaySound("Beep")!;
        var looping = AudioController.PlaySound("Loop")!;
        Assert.True(AudioController.IsPlaying("Beep"));

        // Beep lasts 0.5 seconds, so both copies have ended and been removed by 0.7.
        Run(0.7f);
        Assert.False(first.Exists());
        Assert.False(second.Exists());
        Assert.False(AudioController.IsPlaying("Beep"));

        // The looping clip is one second long and has now run for 1.7, so it has passed its end
        // and gone on.
        Run(1f);
        Assert.True(looping.IsPlaying);
        AudioController.StopSound("Loop", fadeOut: 0.2f);
        Run(Step);
        // One step is 0.05 of a 0.2 second fade. The wide range asks only that fading has begun
        // and not finished.
        Assert.InRange(looping.Source!.volume, 0.1f, 0.9f);
        Run(0.3f);
        Assert.False(looping.Exists());
    }

    [Fact]
    public void DelayedFadeOutHoldsThenFades()
    {
        var idle = AudioController.PlaySound("Loop")!;

        idle.FadeOut(0.2f, startDelay: 1f);
        // Still inside the one second delay, so the volume is untouched. Another 0.4 seconds
        // passes the end of the fade at 1.2.
        Run(0.9f);
        Assert.Equal(1f, idle.Source!.volume);
        Run(0.4f);

        Assert.False(idle.Exists());
    }

    [Fact]
    public void PauseAllHoldsEverySoundAndUnpauseAllResumes()
    {
        var effect = AudioController.PlaySound("Loop")!;
        var track = AudioController.PlayMusic("TrackA")!;
        Run(0.2f);

        AudioController.PauseAll();
        var heldAt = track.Source!.time;
        // After 0.2 seconds of play, one more second would have finished the one second track had
        // it not been held.
        Run(1f);

        Assert.True(effect.IsPaused);
        Assert.True(track.Exists());
        Assert.Equal(heldAt, track.Source.time);

        AudioController.UnpauseAll();
        Run(0.2f);
        Assert.True(effect.IsPlaying);
        Assert.True(track.Source.time > heldAt);
    }

    [Fact]
    public void PlaylistCrossfadesIntoTheNextItemAndStartsOver()
    {
        Assert.True(AudioController.PlayMusicPlaylist("MissionMusic"));
        var first = AudioController.CurrentMusic!;
        Assert.Equal("TrackA", first.ItemName);

        // TrackA lasts one second and the crossfade 0.25, so TrackB starts at about 0.75. At 0.85
        // both play, and TrackB is still rising.
        Run(0.85f);
        var second = AudioController.CurrentMusic!;
        Assert.Equal("TrackB", second.ItemName);
        Assert.True(first.Exists() && first.IsPlaying);
        Assert.True(second.Source!.volume < 1f);

        // Now at 1.35 seconds, after the crossfade has ended at about 1.0.
        Run(0.5f);
        Assert.False(first.Exists());
        Assert.Equal(1f, second.Source.volume);

        // At 1.85 seconds TrackB has reached its own crossfade point, about 1.5, and the two-item
        // list has wrapped round to TrackA.
        Run(0.5f);
        Assert.Equal("TrackA", AudioController.CurrentMusic!.ItemName);

        AudioController.StopMusic();
        Run(Step);
        Assert.Null(AudioController.CurrentMusic);
        Assert.False(AudioController.IsPlaying("TrackA"));
    }

    [Fact]
    public void PlayMusicReplacesThePlaylistAndStartsWhereAsked()
    {
        AudioController.PlayMusicPlaylist("MissionMusic");

        var menu = AudioController.PlayMusic("Loop", volume: 0.5f, startTime: 0.5f)!;
        // Long enough for a playlist still running underneath to have moved on, and for the one
        // second loop to pass its end.
        Run(2f);

        Assert.Same(menu, AudioController.CurrentMusic);
        Assert.Equal(0.5f, menu.Source!.volume);
        Assert.False(AudioController.IsPlaying("TrackA"));
        Assert.False(AudioController.IsPlaying("TrackB"));
    }

    [Fact]
    public void UnknownItemsAndPlaylistsGiveNoneAndSaySoOnce()
    {
        using var log = new LogCapture();

        Assert.Null(AudioController.PlaySound("Nope"));
        Assert.Null(AudioController.PlaySound("Nope", Vector3.Zero));
        Assert.False(AudioController.PlayPooled("Nope").IsLive);
        Assert.False(AudioController.PlayMusicPlaylist("NoList"));

        // "Nope" is asked for three times in three ways but is warned about once.
        Assert.Equal(["Audio item \"Nope\" not found.", "Audio playlist \"NoList\" not found."], log.Warnings);
    }

    [Fact]
    public void APooledSoundsObjectComesBackResetForTheNextPlayAndTheOldHandleGoesDead()
    {
        var car = new GameObject("Car").transform;
        var first = AudioController.PlayPooled("Loop", car, 0.5f);
        // Kept so that the later checks can tell whether the same object is used again.
        var carrier = EngineObject.FindObjectsOfType<AudioObject>().Single();
        first.FadeOut(0.2f);
        Run(0.3f);
        Assert.False(first.IsLive);
        // The search skips inactive objects, so a carrier waiting in the pool does not show up.
        Assert.Empty(EngineObject.FindObjectsOfType<AudioObject>());
        Assert.False(AudioController.IsPlaying("Loop"));

        var second = AudioController.PlayPooled("Beep", new Vector3(1, 2, 3));
        // The old handle now refers to an object that plays another sound. Its Stop must do
        // nothing, and moving the car must not drag the carrier along.
        first.Stop();
        car.position = new Vector3(10, 0, 0);
        Run(Step);

        Assert.Same(carrier, EngineObject.FindObjectsOfType<AudioObject>().Single());
        Assert.True(second.IsPlaying);
        Assert.False(first.IsPlaying);
        Assert.Equal("beep", second.Clip!.name);
        // The first play left a name, a parent, a volume of 0.5 that was faded out, and looping.
        // Each must be back to what Beep needs.
        Assert.Equal("Audio: Beep", carrier.name);
        Assert.Null(carrier.transform.parent);
        Assert.Equal(new Vector3(1, 2, 3), carrier.transform.position);
        Assert.Equal(1f, carrier.Source!.volume);
        Assert.False(carrier.Source.loop);
        Run(0.6f);
        Assert.False(second.IsLive);

        // The same carrier can be attached again, and takes the car's position at once.
        AudioController.PlayPooled("Beep", car);
        Assert.Equal(car.position, carrier.transform.position);
    }

    [Fact]
    public void AReservedPoolPlaysThatManySoundsAtOnceOnItsOwnObjectsWithoutAllocating()
    {
        // The item's name and the index are made at its first play, as a mission's first shots make them.
        AudioController.PlayPooled("Beep");
        Run(0.6f);
        // The Beep's own object is back in the pool by now, and the reserve tops the pool up to
        // three objects in total rather than adding three.
        AudioController.ReservePooled(3);
        var reserved = EngineObject.FindObjectsOfType<AudioObject>(includeInactive: true);
        Assert.Equal(3, reserved.Length);
        Assert.All(reserved, sound => Assert.False(sound.gameObject.activeSelf));

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var first = AudioController.PlayPooled("Beep");
        var second = AudioController.PlayPooled("Beep", Vector3.One);
        var third = AudioController.PlayPooled("Beep");
        // Read before any assertion, because the arrays and delegates used below allocate too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All([first, second, third], sound => Assert.True(sound.IsPlaying));
        // The playing objects are exactly the reserved ones, so none was created beside them.
        Assert.Equal(reserved.ToHashSet(), EngineObject.FindObjectsOfType<AudioObject>().ToHashSet());
    }

    [Fact]
    public void AnItemsFirstPooledPlayAfterTheReserveAllocatesNothingAndNamesItsObject()
    {
        // Another item's first play pays for what every play shares; "Shot" has never played.
        AudioController.PlayPooled("Beep");
        Run(0.6f);
        // What "Shot" needs for its first play must be ready once this returns, because the
        // measured span starts right after it.
        AudioController.ReservePooled(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var shot = AudioController.PlayPooled("Shot");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(shot.IsPlaying);
        Assert.Single(EngineObject.FindObjectsOfType<AudioObject>(), sound => sound.name == "Audio: Shot");
    }

    [Fact]
    public void APooledObjectRemovedWhileWaitingInThePoolIsNotHandedOutAgain()
    {
        AudioController.PlayPooled("Beep");
        var carrier = EngineObject.FindObjectsOfType<AudioObject>().Single();
        Run(0.6f);
        // As a scene unload takes the objects left in it.
        EngineObject.Destroy(carrier.gameObject);
        // Lets a frame pass, so that a destruction carried out at the end of a frame is done
        // before the next play.
        Run(Step);

        var next = AudioController.PlayPooled("Beep");
        Run(Step);

        Assert.True(next.IsPlaying);
        // The pool has to pass over the destroyed object it still remembers and play on another
        // one.
        Assert.NotSame(carrier, EngineObject.FindObjectsOfType<AudioObject>().Single());
    }
}
