// Writes the characters' bodies, the masks and vests the crew wear and the weapons' parts as glTF files:
// dotnet run content/source/models/Characters.cs
// Each body is built from tapered prisms around the bones of the template it dresses, read from that template, and
// coloured from a small palette picture, so running it again gives the same files. A worn item is built in the space of
// the bone it binds to, as the player's rig places that bone.
#:project ../../../src/Engine/Engine.csproj
#:include ModelParts.cs
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Rendering;
using SharpGLTF.Schema2;

// Runs top to bottom and turns the JSON templates under the content folder into GLB models: bodies
// first, then worn items, then gun parts, held guns and attachments, with the skin paints last.
// Each model takes the same path: a rig of bone names and rest positions goes into a new Body, a
// delegate adds prisms bound to those bones, and Body.Write saves what was gathered. ReadRig
// supplies the character rigs, while worn items and weapon parts get a one-bone rig at zero. For
// guns, WeaponFrame.Read measures the templates, Finish.For picks the colours and Weapons builds
// from both.
var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/models/Characters.cs"))!, "..", ".."));
// The content folder is two levels above the script's own, so content/source/models leads back to
// content. With no argument the script's path is taken relative to the working directory, so the
// program must then be started from the folder that holds content.
var output = Path.Combine(content, "models", "characters");
Directory.CreateDirectory(output);

// Like Skin below, this is a constant, so static local functions may read it although they cannot
// capture ordinary variables of the script.
const string EnemyRig = "Characters/EnemyRig";
// Figure paints the neck, head and nose with this. Passing it as the hands or sleeves colour
// leaves those parts bare, as TankTop does for both.
const string Skin = "#c99b78";
// The rig is a path below content/resources without its extension, and it decides where the limbs
// go; the delegate decides only shapes and colours. Outfits on the same rig therefore share their
// bone positions, and a bone name an outfit asks for must exist in the rig it is paired with.
var looks = new (string file, string rig, Action<Body> dress)[]
{
    ("bank_guard.glb", EnemyRig, b => Uniform(b, shirt: "#6b5a3e", trousers: "#3e3426", cap: "#3e3426", badge: "#d9b649")),
    ("guard_blue.glb", EnemyRig, b => Uniform(b, shirt: "#3a66b0", trousers: "#233e6e", cap: "#233e6e", badge: "#d9d9d0")),
    ("guard_white.glb", EnemyRig, b => Uniform(b, shirt: "#d7d3c8", trousers: "#2e3a55", cap: "#2e3a55", badge: "#d9b649")),
    ("police.glb", EnemyRig, b => Uniform(b, shirt: "#2c4f9e", trousers: "#1d2f5c", cap: "#1d2f5c", badge: "#e3c65a", peaked: true)),
    ("swat.glb", EnemyRig, b => Swat(b, cloth: "#3c4046", armour: "#2a2d31", visor: "#8cb3d9", heavy: false)),
    ("swat_heavy.glb", EnemyRig, b => Swat(b, cloth: "#34373c", armour: "#4a4f57", visor: "#2f3338", heavy: true)),
    ("swat_sniper.glb", EnemyRig, b => Sniper(b)),
    ("guard_darkblue.glb", EnemyRig, b => ArmedGuard(b)),
    ("swat_gas.glb", EnemyRig, b => GasSwat(b)),
    ("casino_guard_01.glb", EnemyRig, b => CasinoSuit(b, jacket: "#2b2b31", lapel: "#1f1f24", neck: "#a3232f", hair: "#2a211b", bowTie: false)),
    ("casino_guard_02.glb", EnemyRig, b => CasinoSuit(b, jacket: "#6e1f2b", lapel: "#c9a227", neck: "#c9a227", hair: "#4b3621", bowTie: true)),
    ("thug_01.glb", EnemyRig, b => Hoodie(b)),
    ("thug_02.glb", EnemyRig, b => LeatherJacket(b)),
    ("thug_03.glb", EnemyRig, b => TankTop(b)),
    ("civilian_customer.glb", "Civilians/Civilian_Customer", b => Civilian(b, top: "#b5773e", trousers: "#4a5d7a", hair: "#4b3621", tie: null)),
    ("civilian_worker.glb", "Civilians/Civilian_Worker", b => Civilian(b, top: "#d9d4c5", trousers: "#30343c", hair: "#2b2b2b", tie: "#8a1e2c")),
    ("crew.glb", "Player/Player_9_3_17", b => Crew(b, suit: "#5b4a6e", beanie: null, mask: null)),
    ("crew_companion.glb", "Companions/Companion_02", b => Crew(b, suit: "#3f5a3a", beanie: "#7a2f2a", mask: "#e8e2d0")),
};
foreach (var (file, rig, dress) in looks)
{
    // A fresh Body for each row keeps geometry and bone numbers from leaking into the next file,
    // because Body only adds to its lists and has no way to clear them.
    var body = new Body(ReadRig(Path.Combine(content, "resources", rig + ".prefab")));
    dress(body);
    body.Write(Path.Combine(output, file), skinned: true);
    Console.WriteLine($"{file}: {body.TriangleCount} triangles on {rig}");
}

var items = Path.Combine(content, "models", "items");
Directory.CreateDirectory(items);
// Masks and armour are fitted to this one rig. Its proportions decide the two vectors below, so
// moving its head, chest or arm bones in the template shifts the masks on the face and the guards
// on the shoulders at the next run.
var crew = ReadRig(Path.Combine(content, "resources", "Player", "Player_9_3_17.prefab"));
// Subtracting the head bone turns a point in the character's space into one in the bone's space.
// The last term, 0.105, is the half-depth Figure gives the head at its lower end, so the result
// lies on the flat front of the face; change both together or the masks float or sink.
var face = new Body(crew).HeadBase - crew["Head"] + new Vector3(0, 0, 0.105f);
// The right shoulder seen from the chest bone, where the bigger armours put their guards.
var shoulder = crew["RightUpperArm"] - crew["Chest"];
// Face and shoulder are handed in as vectors because these bodies are built on a one-bone rig:
// asking such a Body for HeadBase or an arm bone would throw a KeyNotFoundException. The bone
// named here must be the one the maker passes to Prism.
var worn = new (string file, string bone, Action<Body> make)[]
{
    ("mask_clown.glb", "Head", b => ClownMask(b, face)),
    ("mask_skull.glb", "Head", b => SkullMask(b, face)),
    ("mask_hockey.glb", "Head", b => HockeyMask(b, face)),
    ("mask_tiger.glb", "Head", b => TigerMask(b, face)),
    ("mask_robot.glb", "Head", b => RobotMask(b, face)),
    ("mask_gold_face.glb", "Head", b => GoldFaceMask(b, face)),
    ("armor_light.glb", "Chest", b => Vest(b, "#4b5320", "#3b4219", heavy: false)),
    ("armor_heavy.glb", "Chest", b => Vest(b, "#2f3336", "#484e53", heavy: true)),
    ("armor_street.glb", "Chest", StreetVest),
    ("armor_kevlar.glb", "Chest", KevlarVest),
    ("armor_tactical.glb", "Chest", TacticalVest),
    ("armor_riot.glb", "Chest", b => RiotArmor(b, shoulder)),
    ("armor_bomb.glb", "Chest", b => BombSuit(b, shoulder)),
    ("duffel_bag.glb", "Bag", DuffelBag),
};
foreach (var (file, bone, make) in worn)
{
    // With the bone at zero, the coordinates a maker writes are already offsets from the bone, and
    // nothing has to be subtracted when the mesh is saved.
    var item = new Body(new Dictionary<string, Vector3> { [bone] = Vector3.Zero });
    make(item);
    // No skin is written, as the item is a rigid mesh; the bone's name survives only as an empty
    // node beside it.
    item.Write(Path.Combine(items, file), skinned: false);
    Console.WriteLine($"{file}: {item.TriangleCount} triangles about {bone}");
}

var weaponFolder = Path.Combine(content, "models", "weapons");
Directory.CreateDirectory(weaponFolder);
// The name finds the two template files and, in lower case, names the three output files; the kind
// selects the shapes. The held guns further down look their row up by name, so a gun used there
// must be listed here.
var guns = new (string name, Gun kind)[]
{
    ("Falcon", Gun.AssaultRifle), ("Kestrel", Gun.AssaultRifle), ("Harrier", Gun.AssaultRifle),
    ("Hornet", Gun.Smg), ("Wasp", Gun.Smg), ("Stinger", Gun.Smg),
    ("Longshot", Gun.Sniper), ("Marksman", Gun.Sniper),
    ("Breacher", Gun.Shotgun), ("Thunder", Gun.Shotgun),
    ("Anvil", Gun.MachineGun), ("Titan", Gun.MachineGun),
    ("Sidekick", Gun.Pistol), ("Magnum", Gun.Pistol), ("Compact", Gun.Pistol), ("Revolver", Gun.Revolver),
};
foreach (var (name, kind) in guns)
{
    // The barrel is a template of its own, so the frame needs both files: the weapon tells where
    // the barrel starts and the barrel tells how far it reaches.
    var frame = WeaponFrame.Read(Path.Combine(content, "bundles", "weapons", name + ".prefab"), Path.Combine(content, "bundles", "weapons", name + "_Barrel_Original.prefab"));
    var look = Finish.For(name, kind);
    // Body, barrel and magazine are separate files, each drawn about its own pivot. Sharing one
    // frame and one finish is what makes their sizes and colours agree once they are joined.
    WriteWeaponPart(weaponFolder, name.ToLowerInvariant() + "_body.glb", b => Weapons.Body(b, kind, frame, look));
    WriteWeaponPart(weaponFolder, name.ToLowerInvariant() + "_barrel.glb", b => Weapons.Barrel(b, kind, frame, look));
    WriteWeaponPart(weaponFolder, name.ToLowerInvariant() + "_magazine.glb", b => Weapons.Magazine(b, kind, frame, look));
}
// The guns the enemies and the companion hold whole, each with its grip in the hand.
var frames = guns.ToDictionary(g => g.name, g => (g.kind, frame: WeaponFrame.Read(Path.Combine(content, "bundles", "weapons", g.name + ".prefab"), Path.Combine(content, "bundles", "weapons", g.name + "_Barrel_Original.prefab"))));
// Each pair maps a held file to the gun it copies. An unknown name throws a KeyNotFoundException
// from frames before that file is written.
foreach (var (file, gun) in new[] { ("held_pistol.glb", "Sidekick"), ("held_smg.glb", "Hornet"), ("held_rifle.glb", "Falcon"), ("held_shotgun.glb", "Breacher"), ("held_machinegun.glb", "Anvil"), ("held_sniper.glb", "Longshot") })
{
    WriteWeaponPart(weaponFolder, file, b => Weapons.Held(b, frames[gun].kind, frames[gun].frame, Finish.For(gun, frames[gun].kind)));
    // The printed point is measured from the hand on the grip, the origin of the held model. It
    // comes from the same offsets Held uses, so it moves when a template's pivots do.
    Console.WriteLine($"  its muzzle at {Weapons.HeldMuzzle(frames[gun].kind, frames[gun].frame)}");
}
// These three have fixed measurements and take no frame, so a change to their templates' pivots
// does not reach them.
WriteWeaponPart(weaponFolder, "bazooka_body.glb", Weapons.Bazooka);
WriteWeaponPart(weaponFolder, "bazooka_rocket.glb", Weapons.Rocket);
WriteWeaponPart(weaponFolder, "thumper_body.glb", Weapons.Thumper);
foreach (var (file, make) in Weapons.Attachments)
    WriteWeaponPart(weaponFolder, file, make);
// The weapon skins' paints, one material per part: the in-game painter puts them on and the card pictures read them.
WriteSkinPaints(Path.Combine(content, "bundles", "weapons"),
[
    ("Falcon", "Original", "#59606b", "#8a9099", "#3c4046"), ("Falcon", "Gold", "#c9a227", "#e0bd4a", "#9c7a18"),
    ("Falcon", "Desert", "#b89a6a", "#a08456", "#7d6844"), ("Sidekick", "Original", "#606670", "#606670", "#3c4046"),
    ("Hornet", "Urban", "#5d6874", "#77818c", "#434b54"), ("Sidekick", "Chrome", "#98a2ad", "#b7bfc7", "#6a737d"),
    ("Longshot", "Arctic", "#a7b9c8", "#8c9fae", "#718698"), ("Breacher", "Rust", "#8e4a26", "#6f3a1e", "#5b3423"),
]);

static void WriteWeaponPart(string folder, string file, Action<Body> make)
{
    // The key must equal the Bone constant in Weapons, since Joint throws for a bone the rig does
    // not hold. At zero it leaves the coordinates in the weapon part's own space.
    var part = new Body(new Dictionary<string, Vector3> { ["Weapon"] = Vector3.Zero });
    make(part);
    part.Write(Path.Combine(folder, file), skinned: false);
    Console.WriteLine($"{file}: {part.TriangleCount} triangles");
}

// Writes each paint as "GUN_Skin_PART_SKIN.mat" and lists the new ones in the bundle's manifest, its other entries as they are.
static void WriteSkinPaints(string bundle, (string Gun, string Skin, string Body, string Barrel, string Magazine)[] paints)
{
    var options = new System.Text.Json.JsonSerializerOptions { WriteIndented = true };
    var manifestFile = Path.Combine(bundle, "manifest.json");
    var manifest = JsonNode.Parse(File.ReadAllText(manifestFile))!;
    var assets = manifest["assets"]!.AsArray();
    // The names already in the manifest, compared by exact case. This set is what keeps a second
    // run from listing the same paint twice.
    var listed = assets.Select(a => (string)a!["name"]!).ToHashSet(StringComparer.Ordinal);
    foreach (var (gun, skin, body, barrel, magazine) in paints)
    {
        // Three files come from each paint, one per gun part: the Falcon's Gold row gives
        // Falcon_Skin_Body_Gold.mat, Falcon_Skin_Barrel_Gold.mat and
        // Falcon_Skin_Magazine_Gold.mat.
        foreach (var (part, colour) in new[] { ("Body", body), ("Barrel", barrel), ("Magazine", magazine) })
        {
            var file = $"{gun}_Skin_{part}_{skin}.mat";
            // The paint file is overwritten on each run, so a changed colour takes effect even
            // when its name is already listed; only the manifest entry below depends on the name
            // being new.
            File.WriteAllText(Path.Combine(bundle, file), new JsonObject { ["shader"] = "Standard", ["color"] = colour }.ToJsonString(options) + "\n");
            // Add returns false for a name the set already holds, so an existing entry keeps its
            // place and contents, and a repeated row in the table adds nothing either.
            if (listed.Add(file))
                assets.Add(new JsonObject { ["name"] = file, ["file"] = file });
        }
        Console.WriteLine($"{gun} {skin}: body {body}, barrel {barrel}, magazine {magazine}");
    }
    // The manifest is saved once, after the last paint file, so a run that fails earlier leaves
    // the old list in place and never lists a file that was not written.
    File.WriteAllText(manifestFile, manifest.ToJsonString(options) + "\n");
}

// Bone rest positions in the character's space, by name: the "Hips" node's hierarchy, wherever it sits.
static Dictionary<string, Vector3> ReadRig(string template)
{
    // Filled by Walk, which goes down the tree adding up the positions on the way. With Hips at
    // height 0.9 and Spine 0.3 above it, Spine is stored at 1.2. Only translations count; turns
    // and scales in the template are not read.
    var bones = new Dictionary<string, Vector3>();
    void Walk(JsonNode node, Vector3 at, bool inRig)
    {
        var name = (string?)node["name"];
        // A node without a position counts as zero and passes its parent's place on to its
        // children.
        var position = node["transform"]?["position"] is JsonArray p ? new Vector3((float)p[0]!, (float)p[1]!, (float)p[2]!) : Vector3.Zero;
        var here = at + position;
        // The flag is a parameter passed by value, so it turns on for Hips and everything below it
        // but not for its siblings. Positions above Hips still count, because they are already
        // part of the sum.
        inRig |= name == "Hips";
        // If two nodes in the rig share a name, the one visited later replaces the earlier.
        if (inRig && name is not null)
            bones[name] = here;
        foreach (var child in node["children"]?.AsArray() ?? [])
            Walk(child!, here, inRig);
    }
    Walk(JsonNode.Parse(File.ReadAllText(template))!, Vector3.Zero, false);
    // A template without a Hips node of its own borrows the rig of the template it names. That
    // name is relative to the folder above the current file's, so from resources/Player a value
    // such as Player/Base leads to resources/Player/Base.prefab. The search repeats there.
    if (!bones.ContainsKey("Hips") && JsonNode.Parse(File.ReadAllText(template))!["template"] is { } parent)
        return ReadRig(Path.Combine(Path.GetDirectoryName(template)!, "..", (string)parent! + ".prefab"));
    // With neither Hips nor a parent template this is empty, and the outfit then fails on the
    // first bone it looks up.
    return bones;
}

// The shapes every body shares: skin, limbs, hands and shoes; outfits add their clothes over them.
static void Figure(Body b, string top, string sleeves, string trousers, string shoes, string hands, float bulk = 1f)
{
    // Bulk scales the girth of torso, arms and legs but not their lengths, which come from the
    // bones. Neck, head, hands and shoes keep their size, so hats and masks fit at whatever bulk
    // is given.
    var hips = b["Hips"];
    var shoulderY = b["LeftUpperArm"].Y + 0.03f;
    b.Prism("Hips", hips + new Vector3(0, -0.12f, 0), hips + new Vector3(0, 0.1f, 0), 4, 0.17f * bulk, 0.11f * bulk, 0.18f * bulk, 0.11f * bulk, trousers);
    b.Prism("Hips", hips + new Vector3(0, 0.06f, 0), new Vector3(0, b["Spine"].Y - 0.08f, 0), 6, 0.18f * bulk, 0.115f * bulk, 0.2f * bulk, 0.12f * bulk, top);
    // This starts 0.12 below the spine bone while the hips' piece ends 0.08 below it. The 0.04 of
    // overlap keeps the waist closed when the two bones turn against each other. Both pieces are
    // centred on the character's axis and take only heights from the rig.
    b.Prism("Spine", new Vector3(0, b["Spine"].Y - 0.12f, 0), new Vector3(0, shoulderY, 0), 6, 0.2f * bulk, 0.125f * bulk, 0.235f * bulk, 0.13f * bulk, top);
    b.Prism("Spine", new Vector3(0, shoulderY - 0.02f, 0.005f), new Vector3(0, shoulderY + 0.08f, 0.01f), 6, 0.05f, 0.05f, 0.045f, 0.045f, Skin);
    // Hats, hair and masks are measured against this shape: 0.23 tall, with half-widths of 0.095
    // across and 0.105 deep. The 0.105 also appears in the worn masks' face point, so resizing the
    // head means revisiting all of them.
    b.Prism("Head", b.HeadBase, b.HeadBase + new Vector3(0, 0.23f, 0), 8, 0.095f, 0.105f, 0.09f, 0.1f, Skin);
    b.Prism("Head", b.HeadBase + new Vector3(0, 0.09f, 0.1f), b.HeadBase + new Vector3(0, 0.12f, 0.125f), 4, 0.015f, 0.02f, 0.012f, 0.012f, Skin);
    // Both sides are read from their own bones instead of being mirrored, so a rig whose arms
    // differ still gets limbs that follow it.
    foreach (var side in new[] { "Left", "Right" })
    {
        var shoulder = b[side + "UpperArm"];
        b.Prism(side + "UpperArm", shoulder + new Vector3(0, 0.04f, 0), b[side + "LowerArm"], 6, 0.065f * bulk, 0.065f * bulk, 0.055f * bulk, 0.055f * bulk, sleeves);
        var wrist = b[side + "Hand"];
        // The elbow end grows with bulk while the wrist stays at 0.04, the half-width of the hand
        // that continues from it.
        b.Prism(side + "LowerArm", b[side + "LowerArm"], wrist, 6, 0.05f * bulk, 0.05f * bulk, 0.04f, 0.04f, sleeves);
        // The hand has no end bone here, so it carries on 0.1 in the forearm's direction. Elbow
        // and wrist must be apart, as a zero vector cannot be normalised.
        var along = Vector3.Normalize(wrist - b[side + "LowerArm"]);
        b.Prism(side + "Hand", wrist, wrist + along * 0.1f, 4, 0.04f, 0.022f, 0.035f, 0.018f, hands);
        var hip = b[side + "UpperLeg"];
        var knee = b[side + "LowerLeg"];
        b.Prism(side + "UpperLeg", hip + new Vector3(0, 0.05f, 0), knee, 6, 0.085f * bulk, 0.085f * bulk, 0.065f * bulk, 0.065f * bulk, trousers);
        // The shin drops straight down from the knee to a fixed 0.08 above the ground. No foot
        // bone is consulted, so the character's space must have its floor at height zero.
        var ankle = new Vector3(knee.X, 0.08f, knee.Z);
        b.Prism(side + "LowerLeg", knee, ankle, 6, 0.063f * bulk, 0.063f * bulk, 0.048f * bulk, 0.048f * bulk, trousers);
        // A prism lying along Z uses its second half-width as height. At the heel that is 0.05,
        // and the equal lift puts the sole at 0; at the toe 0.04 leaves it at 0.01. The shoe is
        // bound to the shin, so it moves with the lower leg.
        b.Prism(side + "LowerLeg", new Vector3(knee.X, 0f, knee.Z - 0.06f), new Vector3(knee.X, 0f, knee.Z + 0.2f), 4, 0.055f, 0.05f, 0.05f, 0.04f, shoes, lift: 0.05f);
    }
}

static void Uniform(Body b, string shirt, string trousers, string cap, string badge, bool peaked = false)
{
    // Figure comes first because the outfit only lays pieces over it; shirt is passed twice, for
    // the torso and the sleeves.
    Figure(b, shirt, shirt, trousers, "#23201c", Skin);
    var waist = b["Hips"].Y + 0.08f;
    // The belt has six sides like the torso, so their edges line up, and at 0.205 by 0.13 it is a
    // little larger than the torso's 0.2 by 0.12 there.
    b.Prism("Hips", new Vector3(0, waist - 0.025f, 0), new Vector3(0, waist + 0.025f, 0), 6, 0.205f, 0.13f, 0.205f, 0.13f, "#1e1c1a");
    b.Prism("Spine", new Vector3(-0.1f, b["Spine"].Y + 0.08f, 0.12f), new Vector3(-0.1f, b["Spine"].Y + 0.12f, 0.125f), 4, 0.025f, 0.01f, 0.025f, 0.01f, badge);
    // The cap begins 0.2 above the head's base, so the top 0.03 of the 0.23 tall head sits inside
    // it and no gap shows. A peaked cap is 0.02 taller and widens upwards, where the plain one
    // narrows.
    var top = b.HeadBase.Y + 0.2f;
    b.Prism("Head", new Vector3(0, top, 0), new Vector3(0, top + (peaked ? 0.07f : 0.05f), 0), 8, 0.105f, 0.115f, peaked ? 0.125f : 0.1f, peaked ? 0.13f : 0.11f, cap);
    // The brim lies along Z, so 0.01 is its half-height, and the equal lift rests its underside on
    // the cap's lower edge.
    b.Prism("Head", new Vector3(0, top, 0.05f), new Vector3(0, top, 0.2f), 4, 0.09f, 0.01f, 0.08f, 0.01f, cap, lift: 0.01f);
}

static void Swat(Body b, string cloth, string armour, string visor, bool heavy)
{
    // One factor widens both the body and the armour over it, so that the heavy trooper's larger
    // torso stays inside his plates. Helmet and visor are left alone, because the head does not
    // grow.
    var bulk = heavy ? 1.2f : 1f;
    Figure(b, cloth, cloth, cloth, "#1b1c1e", "#1e2023", bulk);
    var spine = b["Spine"].Y;
    // Four sides make this a true box. Its flat front at 0.16 lies ahead of the six-sided torso,
    // whose front edge reaches 0.13 / cos 30° = 0.15 at bulk 1; both grow by the same factor.
    b.Prism("Spine", new Vector3(0, spine - 0.2f, 0), new Vector3(0, spine + 0.16f, 0), 4, 0.24f * bulk, 0.16f * bulk, 0.25f * bulk, 0.16f * bulk, armour);
    b.Prism("Spine", new Vector3(0, spine - 0.1f, 0.15f * bulk), new Vector3(0, spine + 0.06f, 0.16f * bulk), 4, 0.16f, 0.03f, 0.16f, 0.03f, "#26282c");
    var top = b.HeadBase.Y + 0.14f;
    b.Prism("Head", new Vector3(0, top, -0.01f), new Vector3(0, top + 0.13f, -0.01f), 8, 0.125f, 0.135f, 0.1f, 0.11f, armour);
    b.Prism("Head", new Vector3(0, top - 0.04f, 0.1f), new Vector3(0, top + 0.03f, 0.1f), 4, 0.09f, 0.025f, 0.09f, 0.025f, visor);
    foreach (var side in new[] { "Left", "Right" })
    {
        var knee = b[side + "LowerLeg"];
        b.Prism(side + "LowerLeg", knee + new Vector3(0, -0.06f, 0.06f), knee + new Vector3(0, 0.06f, 0.06f), 4, 0.065f, 0.025f, 0.065f, 0.025f, armour);
        if (heavy)
        {
            var shoulder = b[side + "UpperArm"];
            b.Prism(side + "UpperArm", shoulder + new Vector3(0, -0.1f, 0), shoulder + new Vector3(0, 0.08f, 0), 6, 0.1f, 0.1f, 0.11f, 0.11f, armour);
        }
    }
    // Only the heavy trooper gets this plate over the lower face, from 0.02 to 0.11 above the
    // head's base. The visor shared by both starts at 0.1, so the two overlap and close the face.
    if (heavy)
        b.Prism("Head", b.HeadBase + new Vector3(0, 0.02f, 0.1f), b.HeadBase + new Vector3(0, 0.11f, 0.12f), 4, 0.1f, 0.02f, 0.1f, 0.02f, visor);
}

static void Sniper(Body b)
{
    Figure(b, "#4b4f3c", "#4b4f3c", "#4b4f3c", "#2a2a22", "#2f3228");
    var spine = b["Spine"].Y;
    b.Prism("Spine", new Vector3(0, spine - 0.18f, 0), new Vector3(0, spine + 0.14f, 0), 4, 0.235f, 0.15f, 0.24f, 0.15f, "#3a3d2e");
    var top = b.HeadBase.Y + 0.16f;
    b.Prism("Head", new Vector3(0, top, 0), new Vector3(0, top + 0.08f, 0), 8, 0.11f, 0.12f, 0.09f, 0.1f, "#2f3228");
    b.Prism("Head", new Vector3(0, top - 0.035f, 0.095f), new Vector3(0, top + 0.02f, 0.1f), 4, 0.085f, 0.02f, 0.085f, 0.02f, "#8cb3d9");
    // The face covering is 0.005 wider and deeper than the head and ends 0.1 above its base. The
    // goggles start at 0.125, which leaves a narrow strip of skin between them.
    b.Prism("Head", new Vector3(0, b.HeadBase.Y + 0.01f, 0.01f), new Vector3(0, b.HeadBase.Y + 0.1f, 0.01f), 8, 0.1f, 0.11f, 0.1f, 0.11f, "#2f3228");
}

// Armed site security: the guard's uniform in navy under a black plate carrier, so he reads heavier than the floor guards.
static void ArmedGuard(Body b)
{
    // Builds the whole guard, body and cap included, so only the carrier and its pouch are added
    // here. Changes to Uniform therefore show on this guard too.
    Uniform(b, shirt: "#22325a", trousers: "#171f38", cap: "#171f38", badge: "#d9d9d0");
    var spine = b["Spine"].Y;
    b.Prism("Spine", new Vector3(0, spine - 0.16f, 0), new Vector3(0, spine + 0.13f, 0), 4, 0.225f, 0.145f, 0.23f, 0.145f, "#26282c");
    b.Prism("Spine", new Vector3(0.09f, spine - 0.08f, 0.14f), new Vector3(0.09f, spine + 0.02f, 0.15f), 4, 0.05f, 0.025f, 0.05f, 0.025f, "#3a3d42");
}

// A SWAT officer behind a gas mask: a dark snout with two filters on the cheeks, and yellow hazard bands on the sleeves.
static void GasSwat(Body b)
{
    Swat(b, cloth: "#3c4046", armour: "#2a2d31", visor: "#9aa58a", heavy: false);
    // The middle of the lower face, from which the snout and both filters are placed, so moving
    // this one point moves the mask as a whole.
    var face = b.HeadBase + new Vector3(0, 0.07f, 0.1f);
    b.Prism("Head", face, face + new Vector3(0, 0, 0.08f), 6, 0.06f, 0.05f, 0.035f, 0.035f, "#1f2124");
    // The sign of x mirrors the filter, and scaling it by 1.6 splays it outwards: it runs from
    // 0.07 to 0.112 from the middle.
    foreach (var x in new[] { -0.07f, 0.07f })
        b.Prism("Head", face + new Vector3(x, -0.01f, 0.02f), face + new Vector3(x * 1.6f, -0.02f, 0.07f), 8, 0.035f, 0.035f, 0.035f, 0.035f, "#8a8f5a");
    foreach (var side in new[] { "Left", "Right" })
    {
        var shoulder = b[side + "UpperArm"];
        var elbow = b[side + "LowerArm"];
        // Placed by fractions of the upper arm, 45% to 60% of the way from shoulder to elbow, so
        // the band keeps its place on a longer or shorter arm. Its 0.07 is just over the sleeve's
        // 0.065.
        b.Prism(side + "UpperArm", Vector3.Lerp(shoulder, elbow, 0.45f), Vector3.Lerp(shoulder, elbow, 0.6f), 6, 0.07f, 0.07f, 0.067f, 0.067f, "#d4b834");
    }
}

// The casino's floor security: a dark suit jacket over a white shirt, a tie or a bow tie, an earpiece and bare, combed hair.
static void CasinoSuit(Body b, string jacket, string lapel, string neck, string hair, bool bowTie)
{
    Figure(b, jacket, jacket, "#1c1c21", "#141416", Skin, bulk: 1.06f);
    var spine = b["Spine"].Y;
    var collar = b["LeftUpperArm"].Y;
    b.Prism("Spine", new Vector3(0, spine - 0.02f, 0.125f), new Vector3(0, collar, 0.13f), 4, 0.025f, 0.008f, 0.06f, 0.008f, "#e6e2d8");
    // Multiplying the lower end by 0.6 makes the lapels open upwards in a V, from 0.033 off the
    // middle to 0.055 at the collar.
    foreach (var x in new[] { -0.055f, 0.055f })
        b.Prism("Spine", new Vector3(x * 0.6f, spine - 0.04f, 0.13f), new Vector3(x, collar - 0.01f, 0.135f), 4, 0.012f, 0.006f, 0.02f, 0.006f, lapel);
    // The bow tie lies along X, where Prism measures the first half-width in depth and the second
    // in height; the long tie stands upright, so its first half-width is across.
    if (bowTie)
        b.Prism("Spine", new Vector3(-0.045f, collar - 0.02f, 0.14f), new Vector3(0.045f, collar - 0.02f, 0.14f), 4, 0.02f, 0.008f, 0.02f, 0.008f, neck);
    else
        b.Prism("Spine", new Vector3(0, spine - 0.05f, 0.138f), new Vector3(0, collar - 0.005f, 0.138f), 4, 0.022f, 0.006f, 0.014f, 0.006f, neck);
    var head = b.HeadBase.Y;
    b.Prism("Head", new Vector3(0, head + 0.18f, -0.015f), new Vector3(0, head + 0.245f, -0.03f), 8, 0.1f, 0.108f, 0.085f, 0.09f, hair);
    b.Prism("Head", new Vector3(-0.098f, head + 0.09f, 0.0f), new Vector3(-0.12f, head + 0.06f, -0.03f), 4, 0.006f, 0.006f, 0.006f, 0.006f, "#cfd3d8");
}

// Warehouse crews: a hooded top pulled up over the head, jeans and pale trainers.
static void Hoodie(Body b)
{
    Figure(b, "#556b4a", "#556b4a", "#3d5a80", "#d3cfc3", Skin);
    var head = b.HeadBase;
    // The hood is set 0.02 behind the head's middle and narrows faster than the head does, so the
    // face comes through its front. At 0.12 above the base the hood's front is about 0.01 behind
    // the face, while its sides and back still enclose the head.
    b.Prism("Head", head + new Vector3(0, 0.02f, -0.02f), head + new Vector3(0, 0.27f, -0.03f), 8, 0.125f, 0.125f, 0.1f, 0.1f, "#4a5e41");
    b.Prism("Spine", new Vector3(0, b["Spine"].Y - 0.14f, 0.125f), new Vector3(0, b["Spine"].Y - 0.02f, 0.135f), 4, 0.11f, 0.02f, 0.1f, 0.02f, "#4a5e41");
}

// A brown leather jacket with its collar up, grey trousers, a red bandana tied over the hair and dark glasses.
static void LeatherJacket(Body b)
{
    Figure(b, "#3b2a24", "#3b2a24", "#5a5c60", "#23201c", Skin);
    var head = b.HeadBase;
    b.Prism("Spine", new Vector3(0, b["LeftUpperArm"].Y - 0.02f, 0), new Vector3(0, b["LeftUpperArm"].Y + 0.09f, -0.01f), 6, 0.1f, 0.085f, 0.09f, 0.08f, "#3b2a24");
    // The bandana covers the head from 0.17 up past its top at 0.23, and the small piece after it
    // hangs behind as the knot's end.
    b.Prism("Head", head + new Vector3(0, 0.17f, -0.01f), head + new Vector3(0, 0.255f, -0.02f), 8, 0.105f, 0.115f, 0.075f, 0.085f, "#a8322d");
    b.Prism("Head", head + new Vector3(0, 0.17f, -0.11f), head + new Vector3(0.03f, 0.1f, -0.15f), 4, 0.02f, 0.01f, 0.015f, 0.008f, "#a8322d");
    b.Prism("Head", head + new Vector3(0, 0.13f, 0.105f), head + new Vector3(0, 0.155f, 0.11f), 4, 0.085f, 0.012f, 0.085f, 0.012f, "#1f2226");
}

// A big man in a tank top with bare arms, camouflage trousers, boots and an orange knitted cap.
static void TankTop(Body b)
{
    // Skin is passed for the sleeves as well as the hands, which is what bares the arms; no
    // separate arm shapes are needed.
    Figure(b, "#c9bfa0", Skin, "#5f6340", "#2e2720", Skin, bulk: 1.12f);
    b.Prism("Head", b.HeadBase + new Vector3(0, 0.16f, -0.005f), b.HeadBase + new Vector3(0, 0.27f, -0.01f), 8, 0.105f, 0.115f, 0.075f, 0.085f, "#c8642a");
    foreach (var side in new[] { "Left", "Right" })
        b.Prism(side + "UpperLeg", Vector3.Lerp(b[side + "UpperLeg"], b[side + "LowerLeg"], 0.3f), Vector3.Lerp(b[side + "UpperLeg"], b[side + "LowerLeg"], 0.55f), 6, 0.072f, 0.072f, 0.07f, 0.07f, "#464a2f");
}

static void Civilian(Body b, string top, string trousers, string hair, string? tie)
{
    Figure(b, top, top, trousers, "#3b2a20", Skin);
    var head = b.HeadBase.Y;
    b.Prism("Head", new Vector3(0, head + 0.17f, -0.01f), new Vector3(0, head + 0.25f, -0.02f), 8, 0.1f, 0.11f, 0.08f, 0.09f, hair);
    // The cap of hair above starts at 0.17, so this second piece, set behind the head's middle,
    // covers the back from 0.07 to 0.2 and overlaps it.
    b.Prism("Head", new Vector3(0, head + 0.07f, -0.06f), new Vector3(0, head + 0.2f, -0.065f), 8, 0.097f, 0.06f, 0.1f, 0.06f, hair);
    if (tie is not null)
        b.Prism("Spine", new Vector3(0, b["Spine"].Y - 0.15f, 0.125f), new Vector3(0, b["Spine"].Y + 0.17f, 0.13f), 4, 0.03f, 0.01f, 0.018f, 0.01f, tie);
}

static void Crew(Body b, string suit, string? beanie, string? mask)
{
    Figure(b, suit, suit, "#2f3340", "#1c1c1f", "#2a2a2e");
    var spine = b["Spine"].Y;
    b.Prism("Spine", new Vector3(0, spine - 0.05f, 0.1f), new Vector3(0, spine + 0.17f, 0.115f), 4, 0.05f, 0.02f, 0.05f, 0.02f, "#d9d4c5");
    b.Prism("Hips", new Vector3(0, b["Hips"].Y + 0.055f, 0), new Vector3(0, b["Hips"].Y + 0.1f, 0), 6, 0.205f, 0.13f, 0.205f, 0.13f, "#1e1c1a");
    // Beanie and mask are optional, and null leaves the shapes out. The player's own body passes
    // null for both, while the companion has them built in.
    if (beanie is not null)
        b.Prism("Head", b.HeadBase + new Vector3(0, 0.16f, -0.005f), b.HeadBase + new Vector3(0, 0.27f, -0.01f), 8, 0.105f, 0.115f, 0.07f, 0.08f, beanie);
    if (mask is not null)
    {
        b.Prism("Head", b.HeadBase + new Vector3(0, 0.03f, 0.09f), b.HeadBase + new Vector3(0, 0.19f, 0.095f), 8, 0.09f, 0.03f, 0.085f, 0.03f, mask);
        b.Prism("Head", b.HeadBase + new Vector3(-0.04f, 0.12f, 0.12f), b.HeadBase + new Vector3(-0.04f, 0.135f, 0.12f), 4, 0.022f, 0.008f, 0.022f, 0.008f, "#2a3550");
        b.Prism("Head", b.HeadBase + new Vector3(0.04f, 0.12f, 0.12f), b.HeadBase + new Vector3(0.04f, 0.135f, 0.12f), 4, 0.022f, 0.008f, 0.022f, 0.008f, "#2a3550");
        // This box behind the torso belongs to the mask branch, so a crew member with a null mask
        // also goes without it.
        b.Prism("Spine", new Vector3(0, spine - 0.2f, -0.13f), new Vector3(0, spine + 0.12f, -0.15f), 4, 0.16f, 0.08f, 0.15f, 0.07f, "#5b4a2e");
    }
}

// A face plate over the front of the head, from the middle of the face's lower edge (in the head bone's space, where
// the crew's body puts it): a white face, a red nose, blue eyes, a red grin and orange tufts of hair.
static void ClownMask(Body b, Vector3 face)
{
    // The plate's middle lies 0.04 behind the face and its half-depth is 0.06, so its front stands
    // 0.02 ahead of the skin, narrowing to 0.015 at the top. Details on the front have to reach
    // past that to be seen.
    b.Prism("Head", face + new Vector3(0, -0.04f, -0.04f), face + new Vector3(0, 0.2f, -0.04f), 8, 0.105f, 0.06f, 0.1f, 0.055f, "#eee8dc");
    b.Prism("Head", face + new Vector3(0, 0.08f, 0.01f), face + new Vector3(0, 0.08f, 0.06f), 8, 0.025f, 0.025f, 0.022f, 0.022f, "#d6332b");
    // One signed x draws both sides. The eyes sit at 0.045 from the middle and the hair reuses the
    // value scaled: 0.045 * 2.6 = 0.117, out past the plate's edge, leaning to 0.144 at its tips.
    foreach (var x in new[] { -0.045f, 0.045f })
    {
        b.Prism("Head", face + new Vector3(x, 0.115f, 0.01f), face + new Vector3(x, 0.14f, 0.02f), 4, 0.022f, 0.01f, 0.02f, 0.01f, "#2a3550");
        b.Prism("Head", face + new Vector3(x * 2.6f, 0.12f, -0.08f), face + new Vector3(x * 3.2f, 0.2f, -0.08f), 6, 0.05f, 0.06f, 0.035f, 0.05f, "#e07a1f");
    }
    b.Prism("Head", face + new Vector3(0, 0.02f, 0.012f), face + new Vector3(0, 0.045f, 0.016f), 4, 0.055f, 0.008f, 0.06f, 0.008f, "#c23a4a");
}

static void SkullMask(Body b, Vector3 face)
{
    // Narrower at the chin than at the brow, 0.095 against 0.108, which gives the jaw its taper.
    b.Prism("Head", face + new Vector3(0, -0.05f, -0.04f), face + new Vector3(0, 0.21f, -0.045f), 8, 0.095f, 0.06f, 0.108f, 0.06f, "#e4dccb");
    foreach (var x in new[] { -0.045f, 0.045f })
        b.Prism("Head", face + new Vector3(x, 0.11f, 0.012f), face + new Vector3(x, 0.15f, 0.016f), 6, 0.028f, 0.01f, 0.026f, 0.01f, "#23262b");
    b.Prism("Head", face + new Vector3(0, 0.07f, 0.014f), face + new Vector3(0, 0.095f, 0.016f), 4, 0.012f, 0.008f, 0.006f, 0.008f, "#23262b");
    b.Prism("Head", face + new Vector3(0, 0.0f, 0.01f), face + new Vector3(0, 0.035f, 0.012f), 4, 0.05f, 0.01f, 0.05f, 0.01f, "#cfc6b3");
    // A dark line across the teeth. Its front is at about 0.022, in line with or just ahead of the
    // paler block behind it, so it must move forward whenever that block does.
    b.Prism("Head", face + new Vector3(0, 0.014f, 0.019f), face + new Vector3(0, 0.02f, 0.02f), 4, 0.05f, 0.003f, 0.05f, 0.003f, "#23262b");
}

// A goalie's off-white shell: rows of dark breathing holes, eye holes and red chevrons on the brow and the cheeks.
static void HockeyMask(Body b, Vector3 face)
{
    b.Prism("Head", face + new Vector3(0, -0.06f, -0.04f), face + new Vector3(0, 0.22f, -0.045f), 8, 0.09f, 0.06f, 0.107f, 0.062f, "#e6e1d3");
    foreach (var x in new[] { -0.045f, 0.045f })
    {
        b.Prism("Head", face + new Vector3(x, 0.11f, 0.012f), face + new Vector3(x, 0.145f, 0.016f), 6, 0.026f, 0.01f, 0.024f, 0.01f, "#23262b");
        // The ends use different multiples of x, so the bar slants: it rises from 0.063 out at
        // 0.165 high to 0.0225 out at 0.19. The cheek bar below uses the same trick and falls
        // towards the middle.
        b.Prism("Head", face + new Vector3(x * 1.4f, 0.165f, 0.012f), face + new Vector3(x * 0.5f, 0.19f, 0.012f), 4, 0.008f, 0.006f, 0.008f, 0.006f, "#b8312b");
        b.Prism("Head", face + new Vector3(x * 1.7f, 0.07f, 0.006f), face + new Vector3(x * 1.1f, 0.045f, 0.01f), 4, 0.008f, 0.006f, 0.008f, 0.006f, "#b8312b");
    }
    foreach (var (x, y) in new[] { (-0.03f, 0.03f), (0f, 0.03f), (0.03f, 0.03f), (-0.015f, 0.0f), (0.015f, 0.0f), (0f, 0.075f) })
        b.Prism("Head", face + new Vector3(x, y, 0.012f), face + new Vector3(x, y + 0.012f, 0.014f), 4, 0.006f, 0.006f, 0.006f, 0.006f, "#23262b");
}

// An orange cat's face: black stripes on the brow and the cheeks, a pale muzzle, a dark nose and ears on top.
static void TigerMask(Body b, Vector3 face)
{
    b.Prism("Head", face + new Vector3(0, -0.05f, -0.04f), face + new Vector3(0, 0.21f, -0.045f), 8, 0.1f, 0.06f, 0.108f, 0.06f, "#e0832a");
    b.Prism("Head", face + new Vector3(0, -0.02f, 0.0f), face + new Vector3(0, 0.065f, 0.02f), 8, 0.04f, 0.028f, 0.034f, 0.022f, "#f0e2c8");
    b.Prism("Head", face + new Vector3(0, 0.06f, 0.035f), face + new Vector3(0, 0.085f, 0.035f), 4, 0.02f, 0.012f, 0.014f, 0.01f, "#2a2020");
    foreach (var x in new[] { -0.045f, 0.045f })
    {
        b.Prism("Head", face + new Vector3(x, 0.115f, 0.012f), face + new Vector3(x, 0.14f, 0.016f), 4, 0.024f, 0.01f, 0.02f, 0.01f, "#3a4a20");
        // The ear is almost a point at the top, 0.006 across from 0.03, and starts at 0.2, just
        // under the plate's upper edge at 0.21, so it grows out of the plate.
        b.Prism("Head", face + new Vector3(x * 1.9f, 0.2f, -0.05f), face + new Vector3(x * 2.1f, 0.27f, -0.05f), 4, 0.03f, 0.015f, 0.006f, 0.01f, "#e0832a");
        foreach (var y in new[] { 0.02f, 0.05f })
            b.Prism("Head", face + new Vector3(x * 2.2f, y, -0.01f), face + new Vector3(x * 1.3f, y + 0.015f, 0.008f), 4, 0.007f, 0.006f, 0.005f, 0.006f, "#1f1c1a");
    }
    foreach (var x in new[] { -0.025f, 0f, 0.025f })
        b.Prism("Head", face + new Vector3(x, 0.16f, 0.012f), face + new Vector3(x * 1.3f, 0.2f, 0.006f), 4, 0.006f, 0.006f, 0.004f, 0.006f, "#1f1c1a");
}

// A cool grey helmet plate with a glowing blue visor band, a grille for a mouth, bolts at the sides and an antenna.
static void RobotMask(Body b, Vector3 face)
{
    // Four sides instead of the eight of the other masks give a flat, square-cornered front, at
    // -0.045 + 0.065 = 0.02.
    b.Prism("Head", face + new Vector3(0, -0.06f, -0.045f), face + new Vector3(0, 0.22f, -0.045f), 4, 0.1f, 0.065f, 0.1f, 0.065f, "#8a929b");
    // The plate's front lies 0.02 in front of the face; the visor and the grille stand proud of it.
    b.Prism("Head", face + new Vector3(0, 0.11f, 0.02f), face + new Vector3(0, 0.145f, 0.02f), 4, 0.085f, 0.012f, 0.085f, 0.012f, "#5cc0ec");
    foreach (var y in new[] { 0.0f, 0.02f, 0.04f })
        b.Prism("Head", face + new Vector3(0, y, 0.022f), face + new Vector3(0, y + 0.008f, 0.022f), 4, 0.04f, 0.006f, 0.04f, 0.006f, "#3d4349");
    // These prisms run along X, from 0.1 to 0.12 out, starting at the plate's side so that only
    // the bolt's length shows.
    foreach (var x in new[] { -0.1f, 0.1f })
        b.Prism("Head", face + new Vector3(x, 0.1f, -0.045f), face + new Vector3(x * 1.2f, 0.1f, -0.045f), 6, 0.02f, 0.02f, 0.02f, 0.02f, "#5e656d");
    b.Prism("Head", face + new Vector3(0.05f, 0.22f, -0.06f), face + new Vector3(0.05f, 0.3f, -0.06f), 4, 0.005f, 0.005f, 0.004f, 0.004f, "#5e656d");
    b.Prism("Head", face + new Vector3(0.05f, 0.3f, -0.06f), face + new Vector3(0.05f, 0.318f, -0.06f), 6, 0.012f, 0.012f, 0.012f, 0.012f, "#d6332b");
}

// A polished gold face: brows, nose and lips raised in a darker gold, the eyes left dark.
static void GoldFaceMask(Body b, Vector3 face)
{
    b.Prism("Head", face + new Vector3(0, -0.05f, -0.04f), face + new Vector3(0, 0.21f, -0.045f), 8, 0.092f, 0.06f, 0.105f, 0.06f, "#e0b23a");
    foreach (var x in new[] { -0.045f, 0.045f })
    {
        b.Prism("Head", face + new Vector3(x, 0.115f, 0.012f), face + new Vector3(x, 0.135f, 0.016f), 6, 0.022f, 0.008f, 0.02f, 0.008f, "#2b2418");
        // The outer end is lower than the inner one, 0.15 against 0.16, and the scaled x carries
        // the brow from 0.072 to 0.018 from the middle.
        b.Prism("Head", face + new Vector3(x * 1.6f, 0.15f, 0.006f), face + new Vector3(x * 0.4f, 0.16f, 0.014f), 4, 0.008f, 0.008f, 0.008f, 0.008f, "#b38622");
    }
    b.Prism("Head", face + new Vector3(0, 0.06f, 0.012f), face + new Vector3(0, 0.11f, 0.016f), 4, 0.016f, 0.02f, 0.008f, 0.01f, "#c99a2c");
    b.Prism("Head", face + new Vector3(0, 0.015f, 0.012f), face + new Vector3(0, 0.035f, 0.014f), 6, 0.035f, 0.01f, 0.04f, 0.01f, "#b38622");
}

// Plates front and back over the torso (about the chest bone), with shoulder straps; the heavy one adds a collar and
// pouches.
static void Vest(Body b, string plate, string trim, bool heavy)
{
    // The coordinates are offsets from the chest bone, and the factor widens the heavy vest's
    // shell, trim and strap anchors together. Collar and pouches have fixed sizes, as only the
    // heavy vest has them.
    var bulk = heavy ? 1.08f : 1f;
    b.Prism("Chest", new Vector3(0, -0.12f, 0), new Vector3(0, 0.3f, 0), 4, 0.235f * bulk, 0.15f * bulk, 0.25f * bulk, 0.15f * bulk, plate);
    b.Prism("Chest", new Vector3(0, -0.16f, 0), new Vector3(0, -0.1f, 0), 4, 0.23f * bulk, 0.148f * bulk, 0.235f * bulk, 0.15f * bulk, trim);
    foreach (var x in new[] { -0.15f, 0.15f })
        ShoulderStrap(b, x, new Vector3(0, 0.24f, 0.15f * bulk), 0.04f, trim);
    // The light vest is finished here; everything after this line belongs to the heavy one.
    if (!heavy)
        return;
    b.Prism("Chest", new Vector3(0, 0.3f, 0), new Vector3(0, 0.36f, 0), 8, 0.12f, 0.12f, 0.1f, 0.1f, trim);
    foreach (var x in new[] { -0.12f, 0f, 0.12f })
        b.Prism("Chest", new Vector3(x, -0.08f, 0.16f), new Vector3(x, 0.04f, 0.17f), 4, 0.045f, 0.025f, 0.045f, 0.025f, trim);
}

// A padded cloth vest open down the front: two soft panels, a zip line, a raised collar and two hand pockets.
static void StreetVest(Body b)
{
    const string cloth = "#7a3a30", seam = "#4e2a24";
    b.Prism("Chest", new Vector3(0, -0.14f, 0), new Vector3(0, 0.28f, 0), 8, 0.235f, 0.15f, 0.24f, 0.15f, cloth);
    // Each seam is a thin ring all the way round, 0.153 deep over a shell of 0.15, so it reads as
    // a raised line and not as a separate plate.
    foreach (var y in new[] { -0.05f, 0.06f, 0.17f })
        b.Prism("Chest", new Vector3(0, y, 0), new Vector3(0, y + 0.012f, 0), 8, 0.238f, 0.153f, 0.238f, 0.153f, seam);
    b.Prism("Chest", new Vector3(0, 0.26f, -0.01f), new Vector3(0, 0.36f, -0.01f), 8, 0.14f, 0.12f, 0.12f, 0.1f, cloth);
    b.Prism("Chest", new Vector3(0, -0.14f, 0.152f), new Vector3(0, 0.3f, 0.152f), 4, 0.008f, 0.006f, 0.008f, 0.006f, seam);
    foreach (var x in new[] { -0.12f, 0.12f })
        b.Prism("Chest", new Vector3(x, -0.12f, 0.15f), new Vector3(x, -0.04f, 0.155f), 4, 0.06f, 0.012f, 0.06f, 0.012f, seam);
}

// A plate carrier: front and back plates over the carrier, straps over the shoulders and a belt of webbing round the waist.
static void KevlarVest(Body b)
{
    const string carrier = "#4b5320", plate = "#5d6630", strap = "#2e322a";
    b.Prism("Chest", new Vector3(0, -0.12f, 0), new Vector3(0, 0.28f, 0), 4, 0.225f, 0.145f, 0.235f, 0.145f, carrier);
    // The sign in z places the same plate on the chest and on the back. At 0.15 with a half-depth
    // of 0.02 its outer side is at 0.17, clear of the carrier's 0.145.
    foreach (var z in new[] { -1f, 1f })
        b.Prism("Chest", new Vector3(0, -0.06f, 0.15f * z), new Vector3(0, 0.26f, 0.15f * z), 4, 0.15f, 0.02f, 0.13f, 0.02f, plate);
    b.Prism("Chest", new Vector3(0, -0.14f, 0), new Vector3(0, -0.04f, 0), 4, 0.24f, 0.158f, 0.24f, 0.158f, strap);
    foreach (var x in new[] { -0.13f, 0.13f })
        ShoulderStrap(b, x, new Vector3(0, 0.22f, 0.158f), 0.035f, strap);
    foreach (var x in new[] { -0.07f, 0.07f })
        b.Prism("Chest", new Vector3(x, -0.13f, 0.16f), new Vector3(x, -0.03f, 0.16f), 4, 0.014f, 0.008f, 0.014f, 0.008f, "#7a7f70");
}

// A strap from the vest's front (at plate, mirrored to the back) over the shoulder, lying on the crew's torso: its top
// 0.37 above the chest bone, its front about 0.12 deep where the straps cross it. A strap laid flat at shoulder height
// instead floats above the vest and sticks out past the chest and back.
static void ShoulderStrap(Body b, float x, Vector3 plate, float width, string colour)
{
    // Three pieces make the strap: two slanting ones from the plates and a flat one across the
    // top. The slanting ones end at top + half, the height at which the lifted flat piece has its
    // middle, so all three meet. Only Y and Z of plate are used; the sideways place comes from x.
    const float top = 0.37f, half = 0.012f, over = 0.128f;
    foreach (var z in new[] { -1f, 1f })
        b.Prism("Chest", new Vector3(x, plate.Y, plate.Z * z), new Vector3(x, top + half, over * z), 4, width, half, width, half, colour);
    b.Prism("Chest", new Vector3(x, top, -over), new Vector3(x, top, over), 4, width, half, width, half, colour, lift: half);
}

// A load-bearing vest: a row of magazine pouches across the belly, side pouches and a radio on the left shoulder.
static void TacticalVest(Body b)
{
    const string carrier = "#8a7452", pouch = "#6b5a3f", buckle = "#3c4046";
    b.Prism("Chest", new Vector3(0, -0.14f, 0), new Vector3(0, 0.3f, 0), 4, 0.24f, 0.155f, 0.25f, 0.155f, carrier);
    // Four pouches 0.1 apart with a half-width of 0.042 leave gaps of 0.016 between them. Their
    // caps are 0.002 larger on each side.
    foreach (var x in new[] { -0.15f, -0.05f, 0.05f, 0.15f })
    {
        b.Prism("Chest", new Vector3(x, -0.12f, 0.18f), new Vector3(x, 0.02f, 0.18f), 4, 0.042f, 0.03f, 0.042f, 0.03f, pouch);
        b.Prism("Chest", new Vector3(x, 0.02f, 0.18f), new Vector3(x, 0.035f, 0.18f), 4, 0.044f, 0.032f, 0.044f, 0.032f, buckle);
    }
    // These hang beside the carrier, whose side is about 0.24 from the middle, so they start
    // inside it and stand out past it.
    foreach (var x in new[] { -0.26f, 0.26f })
        b.Prism("Chest", new Vector3(x, -0.12f, 0.02f), new Vector3(x, 0.02f, 0.02f), 4, 0.03f, 0.06f, 0.03f, 0.06f, pouch);
    b.Prism("Chest", new Vector3(-0.1f, 0.14f, 0.17f), new Vector3(-0.1f, 0.28f, 0.17f), 4, 0.035f, 0.022f, 0.03f, 0.02f, buckle);
    b.Prism("Chest", new Vector3(-0.1f, 0.28f, 0.17f), new Vector3(-0.1f, 0.4f, 0.17f), 4, 0.006f, 0.006f, 0.004f, 0.004f, buckle);
    foreach (var x in new[] { -0.14f, 0.14f })
        ShoulderStrap(b, x, new Vector3(0, 0.24f, 0.155f), 0.045f, pouch);
}

// Riot armour: a hard shell in police blue, ribbed belly plates and round shoulder guards that stand out past the arms.
static void RiotArmor(Body b, Vector3 shoulder)
{
    const string shell = "#2b3a55", guard = "#4a5a78", rim = "#1f2a3e";
    b.Prism("Chest", new Vector3(0, -0.04f, 0), new Vector3(0, 0.3f, 0), 6, 0.245f, 0.16f, 0.25f, 0.16f, shell);
    foreach (var y in new[] { -0.16f, -0.1f })
        b.Prism("Chest", new Vector3(0, y, 0.01f), new Vector3(0, y + 0.055f, 0.01f), 6, 0.225f, 0.15f, 0.235f, 0.155f, guard);
    b.Prism("Chest", new Vector3(0, 0.28f, 0), new Vector3(0, 0.36f, 0), 8, 0.14f, 0.13f, 0.13f, 0.12f, rim);
    foreach (var side in new[] { -1f, 1f })
    {
        // The vector is the right shoulder's, and the sign mirrors it to the left. Its depth is
        // dropped, so the guards are centred on the chest bone's plane. The step to edge points
        // outwards as long as the right shoulder has a positive X.
        var top = new Vector3(shoulder.X * side, shoulder.Y + 0.06f, 0);
        var edge = top + new Vector3(0.1f * side, -0.14f, 0);
        b.Prism("Chest", top, edge, 8, 0.07f, 0.1f, 0.11f, 0.12f, guard);
        // The rim starts exactly where the guard ends and is 0.005 larger, so it shows as a lip
        // and follows if the guard is moved.
        b.Prism("Chest", edge, edge + new Vector3(0.008f * side, -0.015f, 0), 8, 0.115f, 0.125f, 0.115f, 0.125f, rim);
    }
}

// A bomb suit: a bulky padded jacket, a high collar that guards the neck, a groin flap and thick pads on the shoulders.
static void BombSuit(Body b, Vector3 shoulder)
{
    const string suit = "#5a646e", pad = "#444c54", band = "#b8662e";
    b.Prism("Chest", new Vector3(0, -0.2f, 0), new Vector3(0, 0.32f, 0), 8, 0.275f, 0.19f, 0.29f, 0.19f, suit);
    b.Prism("Chest", new Vector3(0, -0.02f, 0.005f), new Vector3(0, 0.03f, 0.005f), 8, 0.283f, 0.195f, 0.288f, 0.195f, band);
    b.Prism("Chest", new Vector3(0, 0.04f, 0.19f), new Vector3(0, 0.28f, 0.2f), 4, 0.17f, 0.025f, 0.16f, 0.025f, pad);
    b.Prism("Chest", new Vector3(0, 0.3f, -0.01f), new Vector3(0, 0.5f, -0.02f), 8, 0.17f, 0.16f, 0.15f, 0.15f, pad);
    b.Prism("Chest", new Vector3(0, -0.42f, 0.16f), new Vector3(0, -0.2f, 0.18f), 4, 0.12f, 0.025f, 0.16f, 0.03f, pad);
    // Running from 0.85 to 1.2 of the shoulder's distance makes the pad begin inside the jacket
    // and slope down over the arm. Being proportional, it adapts to a wider or narrower rig.
    foreach (var side in new[] { -1f, 1f })
        b.Prism("Chest", new Vector3(shoulder.X * side * 0.85f, shoulder.Y + 0.04f, 0), new Vector3(shoulder.X * side * 1.2f, shoulder.Y - 0.1f, 0), 8, 0.1f, 0.13f, 0.11f, 0.13f, suit);
}

// A loot bag slung across the back, lying along X about its middle: canvas, end caps, a zip and two handles.
static void DuffelBag(Body b)
{
    // The bag lies along X, so Prism takes 0.13 as its half-depth and 0.12 as its half-height. The
    // zip at 0.125 and the handles starting at 0.12 are placed on that top side.
    b.Prism("Bag", new Vector3(-0.27f, 0, 0), new Vector3(0.27f, 0, 0), 8, 0.13f, 0.12f, 0.13f, 0.12f, "#3c4a5e");
    foreach (var x in new[] { -0.28f, 0.28f })
        b.Prism("Bag", new Vector3(x * 0.97f, 0, 0), new Vector3(x * 1.03f, 0, 0), 8, 0.115f, 0.105f, 0.11f, 0.1f, "#2c3646");
    b.Prism("Bag", new Vector3(-0.24f, 0.125f, 0), new Vector3(0.24f, 0.125f, 0), 4, 0.012f, 0.01f, 0.012f, 0.01f, "#c8b27a");
    foreach (var x in new[] { -0.09f, 0.09f })
        b.Prism("Bag", new Vector3(x, 0.12f, -0.05f), new Vector3(x, 0.19f, 0f), 4, 0.015f, 0.012f, 0.015f, 0.012f, "#22262c");
}

/// <summary>A body under construction: flat-shaded prisms, each moved wholly by one bone, in the character's space.</summary>
sealed class Body(Dictionary<string, Vector3> rig)
{
    /// <summary>
    /// Positions, normals, uvs and joints run in parallel, with one entry per vertex at the same
    /// index, and triangles refers to those indices in threes. Face is the only place that adds to
    /// them, which is what keeps them in step.
    /// </summary>
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> joints = [];
    readonly List<int> triangles = [];
    /// <summary>
    /// Face asks it for the texture place of a colour, and Write takes the finished material from
    /// it, so the colours must all have been used before Write runs.
    /// </summary>
    readonly Palette palette = new(8);
    /// <summary>
    /// Bones in the order they were first used. A bone's index here is the joint number stored with
    /// its vertices, so the list may grow but must not be reordered.
    /// </summary>
    readonly List<string> bones = [];

    /// <summary>
    /// Looks up a rest position and throws a KeyNotFoundException for a name the rig lacks.
    /// </summary>
    public Vector3 this[string bone] => rig[bone];

    /// <summary>Moves the prisms made next, so that parts made about their own pivots can be put together.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Where the neck meets the head, just above the shoulders, whichever point of the head the bone marks.</summary>
    public Vector3 HeadBase => new(0, rig["LeftUpperArm"].Y + 0.1f, 0.01f);

    public int TriangleCount => triangles.Count / 3;

    /// <summary>A prism of <paramref name="sides"/> faces from <paramref name="start"/> to <paramref name="end"/>, its
    /// half-widths across (x) and deep (z) tapering from the first pair to the second; <paramref name="lift"/> raises a
    /// lying prism (a shoe, a visor) so that it rests on its start's height.</summary>
    public void Prism(string bone, Vector3 start, Vector3 end, int sides, float x0, float z0, float x1, float z1, string colour, float lift = 0f)
    {
        // Offset is applied here, when the prism is made, so changing it later does not move what
        // is already built. Lift is a plain rise along Y, whatever way the prism points.
        start += Offset + new Vector3(0, lift, 0);
        end += Offset + new Vector3(0, lift, 0);
        // Start and end must differ, since a zero axis has no direction and would fill the corners
        // with NaN.
        var axis = Vector3.Normalize(end - start);
        // The width direction is X with its part along the axis taken out, so x half-widths stay
        // sideways for upright and forward-pointing prisms. For an axis within about 26° of X
        // (cosine above 0.9) too little would be left, so Z takes over: a prism along X has its
        // first half-width in depth.
        var across = MathF.Abs(Vector3.Dot(axis, Vector3.UnitX)) > 0.9f ? Vector3.UnitZ : Vector3.Normalize(Vector3.UnitX - axis * Vector3.Dot(axis, Vector3.UnitX));
        var deep = Vector3.Normalize(Vector3.Cross(axis, across));
        // The cross product can point either way, so this turns it towards the front or up. An
        // upright prism then has its depth along +Z, and one lying along X or Z has it along +Y,
        // which makes the second half-width a height there.
        if (Vector3.Dot(deep, Vector3.UnitZ) + Vector3.Dot(deep, Vector3.UnitY) < 0f)
            deep = -deep;
        // Corners are pushed out by this factor so that the flats, and not the corners, lie at the
        // half-widths. For four sides it is 1.414, and 0.05 * cos 45° * 1.414 gives 0.05 again, an
        // exact box.
        var flat = 1f / MathF.Cos(MathF.PI / sides);
        Vector3 Ring(Vector3 centre, float rx, float rz, int i)
        {
            // Starting half a step round turns a flat side to the front for four or eight sides.
            // Six sides put an edge there instead, reaching 1.155 times the half-depth: 0.13
            // becomes 0.15. Index sides comes round to corner 0, so the loop below can ask for i +
            // 1 freely.
            var angle = MathF.PI / sides + i * 2f * MathF.PI / sides;
            return centre + across * (MathF.Cos(angle) * rx * flat) + deep * (MathF.Sin(angle) * rz * flat);
        }
        // A point inside the solid, given to each face as a reference for which way is out.
        var middle = (start + end) / 2;
        for (var i = 0; i < sides; i++)
            Face(bone, colour, middle, Ring(start, x0, z0, i), Ring(start, x0, z0, i + 1), Ring(end, x1, z1, i + 1), Ring(end, x1, z1, i));
        // Closes both ends with triangles that share corner 0, sides - 2 for each end: two for a
        // box, six for an eight-sided prism.
        for (var i = 1; i + 1 < sides; i++)
        {
            Face(bone, colour, middle, Ring(start, x0, z0, 0), Ring(start, x0, z0, i), Ring(start, x0, z0, i + 1));
            Face(bone, colour, middle, Ring(end, x1, z1, 0), Ring(end, x1, z1, i), Ring(end, x1, z1, i + 1));
        }
    }

    /// <summary>
    /// Adds one flat polygon with corners of its own. Neighbouring faces do not share vertices,
    /// because each face stores its single normal at all its corners, and that gives the hard
    /// edges.
    /// </summary>
    void Face(string bone, string colour, Vector3 middle, params Vector3[] corners)
    {
        // Must be read before the corners are added, as it is the index the first of them will
        // get, and Fan numbers the triangles from it.
        var first = positions.Count;
        var normal = FlatFace.Fan(triangles, first, middle, corners);
        var uv = palette.Cell(colour);
        var joint = Joint(bone);
        foreach (var corner in corners)
        {
            positions.Add(corner);
            normals.Add(normal);
            uvs.Add(uv);
            joints.Add(joint);
        }
    }

    /// <summary>
    /// Gives the bone's joint number and registers the bone on first use, so Write makes nodes only
    /// for bones that move something. An unknown name stops the run here with the bone's name,
    /// before a file is saved.
    /// </summary>
    int Joint(string bone)
    {
        if (!rig.ContainsKey(bone))
            throw new InvalidOperationException($"the rig has no bone {bone}");
        var index = bones.IndexOf(bone);
        if (index >= 0)
            return index;
        bones.Add(bone);
        return bones.Count - 1;
    }

    /// <summary>Writes a skinned body, or a worn item as a plain mesh in its bone's space.</summary>
    public void Write(string file, bool skinned)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("Character");
        var root = scene.CreateNode("Character");
        // Bones sit in their rest places without turns, so each bind pose only undoes its bone's offset.
        var nodes = new Dictionary<string, Node>();
        // The nodes are all direct children of the root, not nested like the rig. The rest
        // positions are already sums in the character's space, so each can serve as a local
        // translation unchanged.
        foreach (var bone in bones)
        {
            nodes[bone] = root.CreateNode(bone);
            nodes[bone].LocalMatrix = Matrix4x4.CreateTranslation(GltfSpace.Point(rig[bone]));
        }
        var mesh = model.CreateMesh("Body");
        var primitive = mesh.CreatePrimitive();
        MeshBuffers.Vertices(model, primitive, positions, normals, uvs);
        var holder = root.CreateNode("Body");
        holder.Mesh = mesh;
        // A worn item skips this and leaves out the joint and weight data altogether; the mesh is
        // then placed by whatever node holds it.
        if (skinned)
            holder.Skin = Skin(model, primitive, nodes);
        MeshBuffers.Indices(model, primitive, triangles);
        primitive.Material = palette.Material(model, "Body");
        model.SaveGLB(file);
    }

    Skin Skin(ModelRoot model, MeshPrimitive primitive, Dictionary<string, Node> nodes)
    {
        var skin = model.CreateSkin("Body");
        // The joints are bound in the order of the bones list, which makes the stored numbers
        // right. Each inverse bind matrix takes the rest position away: a vertex at height 1.3 on
        // a bone at 1.2 becomes 0.1, and the node's own 1.2 brings it back, so the unposed body
        // looks as built.
        skin.BindJoints([.. bones.Select(b => (nodes[b], GltfSpace.Matrix(Matrix4x4.CreateTranslation(-rig[b]))))]);
        primitive.SetVertexAccessor("JOINTS_0", Joints(model));
        // The whole weight goes to the first of the four joint slots, so a prism moves rigidly
        // with its bone and the other three slots do nothing.
        primitive.SetVertexAccessor("WEIGHTS_0", MeshBuffers.Accessor(model, joints.Select(_ => new Vector4(1, 0, 0, 0)).ToArray(), DimensionType.VEC4));
        return skin;
    }

    Accessor Joints(ModelRoot model)
    {
        // glTF wants four joint numbers per vertex, so each is padded with three zeros. As 16-bit
        // values that makes 8 bytes a vertex, tightly packed, and the accessor's format below must
        // say the same.
        var values = joints.SelectMany(j => new ushort[] { (ushort)j, 0, 0, 0 }).ToArray();
        var view = model.UseBufferView(System.Runtime.InteropServices.MemoryMarshal.AsBytes<ushort>(values).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, joints.Count, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, false));
        return accessor;
    }
}

/// <summary>
/// The switches in Weapons and Finish lean on their default branches. A new kind would get the
/// assault rifle's stock, the vented handguard, the pistol's base plate as its magazine and the
/// general dark finish until it has cases of its own.
/// </summary>
enum Gun { Pistol, Revolver, Smg, AssaultRifle, Sniper, Shotgun, MachineGun }

/// <summary>Where a weapon's template puts its parts, in the weapon's space: the body spans <see cref="Rear"/> to
/// <see cref="Front"/> (the barrel's pivot) and <see cref="Top"/> down to its mirror, the barrel reaches
/// <see cref="Muzzle"/> ahead of its pivot and the magazine hangs from <see cref="Magazine"/>.</summary>
sealed record WeaponFrame(float Rear, float Front, float Top, Vector3 Magazine, float Muzzle)
{
    public float Length => Front - Rear;
    /// <summary>
    /// The templates give no width, so it is taken from the height: a Top of 0.04 makes a body
    /// 0.026 to either side.
    /// </summary>
    public float HalfWidth => Top * 0.65f;
    /// <summary>
    /// A sixth of the way forward from the rear: with the rear at -0.12 and the front at 0.12 the
    /// grip meets the body at -0.08. Handguns place theirs from the rear instead.
    /// </summary>
    public float Grip => Rear + Length / 6f;

    public static WeaponFrame Read(string weapon, string barrel)
    {
        var nodes = Nodes(weapon);
        var front = nodes["Barrel_Pivot"].Z;
        // A weapon without a Stock_Pivot is taken to be as long behind its origin as in front of
        // it. The other pivots are required, and a missing one throws a KeyNotFoundException.
        return new WeaponFrame(nodes.TryGetValue("Stock_Pivot", out var stock) ? stock.Z : -front, front, nodes["Rail"].Y, nodes["Magazine_Pivot"], Nodes(barrel)["Barrel_attachment"].Z);
    }

    static Dictionary<string, Vector3> Nodes(string template)
    {
        // Positions are kept as written, relative to the node's parent, and not summed as ReadRig
        // does. On a repeated name the first one met, parents before children, stays, while
        // ReadRig keeps the last.
        var found = new Dictionary<string, Vector3>();
        void Walk(JsonNode node)
        {
            if (node["transform"]?["position"] is JsonArray p)
                found.TryAdd((string)node["name"]!, new Vector3((float)p[0]!, (float)p[1]!, (float)p[2]!));
            foreach (var child in node["children"]?.AsArray() ?? [])
                Walk(child!);
        }
        Walk(JsonNode.Parse(File.ReadAllText(template))!);
        return found;
    }
}

/// <summary>A weapon's colours: the metal, the furniture (stock, grip, handguard) and the dark details.</summary>
sealed record Finish(string Metal, string Furniture, string Dark, string Light)
{
    /// <summary>
    /// The arms are tried from the top, so named guns win over their kind: Harrier gets its own
    /// colours, while Longshot matches no name and takes those of the snipers. A new named finish
    /// must stand above the kinds.
    /// </summary>
    public static Finish For(string name, Gun kind) => (name, kind) switch
    {
        ("Harrier", _) => new("#3e423a", "#57563c", "#1c1e20", "#4b5046"),
        ("Kestrel", _) => new("#33363b", "#5a3820", "#1b1d20", "#44484f"),
        ("Stinger", _) => new("#2b2e33", "#474b51", "#18191c", "#3c4046"),
        ("Magnum", _) or ("Revolver", _) => new("#70757c", "#4e311d", "#24262a", "#868b92"),
        (_, Gun.Shotgun) or (_, Gun.Sniper) => new("#2f3236", "#553520", "#19191c", "#43474d"),
        (_, Gun.MachineGun) => new("#363a2f", "#43473a", "#1b1c19", "#4a4e42"),
        _ => new("#34383e", "#26282c", "#151618", "#454a51"),
    };
}

/// <summary>Low-poly weapon parts in the weapon's space (barrel along +Z), each fitted to the pivots its template names.</summary>
static class Weapons
{
    /// <summary>
    /// Must match the bone name in the rig that WriteWeaponPart creates.
    /// </summary>
    const string Bone = "Weapon";

    /// <summary>
    /// A four-sided prism along Z, for which Prism's half-widths are exactly X and Y. The
    /// half-length in Z must be above zero, or the prism has no direction.
    /// </summary>
    static void Box(Body b, Vector3 centre, Vector3 half, string colour) =>
        b.Prism(Bone, centre - new Vector3(0, 0, half.Z), centre + new Vector3(0, 0, half.Z), 4, half.X, half.Y, half.X, half.Y, colour);

    /// <summary>
    /// A negative endRadius means the tube keeps its first radius, so zero stays free to mean a
    /// true point.
    /// </summary>
    static void Tube(Body b, Vector3 from, Vector3 to, float radius, string colour, int sides = 8, float endRadius = -1f) =>
        b.Prism(Bone, from, to, sides, radius, radius, endRadius < 0 ? radius : endRadius, endRadius < 0 ? radius : endRadius, colour);

    // A grip hanging down and back from where it meets the body.
    static void Grip(Body b, Vector3 top, float length, float rake, float halfWidth, float halfDepth, string colour) =>
        b.Prism(Bone, top + new Vector3(0, 0.01f, 0), top + new Vector3(0, -length, -rake), 4, halfWidth, halfDepth, halfWidth, halfDepth * 1.1f, colour);

    /// <summary>
    /// Three boxes: the strip under the finger, the post closing it at the front and the trigger.
    /// Bottom is the body's underside, and z is where the grip meets it.
    /// </summary>
    static void TriggerGuard(Body b, float z, float bottom, string colour)
    {
        Box(b, new Vector3(0, bottom - 0.032f, z + 0.035f), new Vector3(0.006f, 0.004f, 0.035f), colour);
        Box(b, new Vector3(0, bottom - 0.016f, z + 0.07f), new Vector3(0.006f, 0.016f, 0.004f), colour);
        Box(b, new Vector3(0, bottom - 0.012f, z + 0.03f), new Vector3(0.003f, 0.012f, 0.003f), colour);
    }

    // The hand holding a gun sits a little below its bore, at the top of the grip.
    const float BoreOverHand = 0.03f;

    /// <summary>
    /// Where the hand sits along the gun. The two cases repeat the places at which Handgun and Body
    /// hang their grips, so moving a grip there without changing this shifts the held gun in the
    /// hand.
    /// </summary>
    static float GripZ(Gun kind, WeaponFrame f) => (kind is Gun.Pistol or Gun.Revolver ? f.Rear + 0.03f : f.Grip) - 0.017f;

    /// <summary>Body, barrel and magazine in one, moved so that the hand on the grip is the origin.</summary>
    public static void Held(Body b, Gun kind, WeaponFrame f, Finish look)
    {
        // The body is raised 0.02 and the barrel below by 0.01 more, which puts the bore at
        // BoreOverHand, the height HeldMuzzle reports. Offset has to be set before each part,
        // since the parts are drawn about their own pivots.
        var grip = new Vector3(0, BoreOverHand - 0.01f, -GripZ(kind, f));
        b.Offset = grip;
        Body(b, kind, f, look);
        b.Offset = grip + new Vector3(0, 0.01f, f.Front);
        Barrel(b, kind, f, look);
        b.Offset = grip + f.Magazine;
        Magazine(b, kind, f, look);
        b.Offset = grip + new Vector3(0, f.Top, 0);
        // Snipers carry the shared scope, standing on the rail's height. It is found by file name,
        // so renaming the attachment makes Single throw here.
        if (kind == Gun.Sniper)
            Attachments.Single(a => a.File == "multi_sight_scope.glb").Make(b);
        // Clears the shift so that prisms added afterwards are not moved by it.
        b.Offset = Vector3.Zero;
    }

    /// <summary>The muzzle of <see cref="Held"/>'s gun, from the grip.</summary>
    public static Vector3 HeldMuzzle(Gun kind, WeaponFrame f) => new(0, BoreOverHand, f.Front + f.Muzzle - GripZ(kind, f));

    public static void Body(Body b, Gun kind, WeaponFrame f, Finish look)
    {
        if (kind is Gun.Pistol or Gun.Revolver)
        {
            Handgun(b, kind, f, look);
            return;
        }
        var w = f.HalfWidth;
        var mid = (f.Front + f.Rear) / 2;
        // Receiver: a lower half and a narrower upper one, an ejection port and a charging handle.
        Box(b, new Vector3(0, -f.Top * 0.45f, mid), new Vector3(w, f.Top * 0.55f, f.Length / 2), look.Metal);
        Box(b, new Vector3(0, f.Top * 0.5f, mid - 0.01f), new Vector3(w * 0.85f, f.Top * 0.5f, f.Length / 2 - 0.01f), look.Light);
        Box(b, new Vector3(w + 0.001f, f.Top * 0.3f, mid + f.Length * 0.12f), new Vector3(0.002f, f.Top * 0.25f, f.Length * 0.12f), look.Dark);
        Tube(b, new Vector3(w, f.Top * 0.45f, mid + f.Length * 0.3f), new Vector3(w + 0.03f, f.Top * 0.45f, mid + f.Length * 0.28f), 0.006f, look.Dark, 6);
        // The grip's top must stay at f.Grip, where GripZ expects the hand.
        Grip(b, new Vector3(0, -f.Top, f.Grip), 0.11f, 0.035f, w * 0.75f, 0.022f, look.Furniture);
        TriggerGuard(b, f.Grip, -f.Top, look.Dark);
        switch (kind)
        {
            case Gun.Smg:
                // A folding wire stock: two rods and a butt plate.
                foreach (var x in new[] { -w * 0.6f, w * 0.6f })
                    Tube(b, new Vector3(x, 0, f.Rear), new Vector3(x, -0.02f, f.Rear - 0.2f), 0.005f, look.Dark, 6);
                Box(b, new Vector3(0, -0.02f, f.Rear - 0.205f), new Vector3(w, 0.05f, 0.008f), look.Dark);
                break;
            case Gun.Sniper:
                // Drop, length and heel are what tell the stocks apart: the sniper's is the
                // longest with the tallest butt, and the machine gun's is the shortest and stays
                // level.
                Stock(b, f, look, drop: 0.03f, length: 0.3f, heel: 0.085f);
                Box(b, new Vector3(0, f.Top * 0.4f, f.Rear - 0.09f), new Vector3(w * 0.9f, 0.02f, 0.07f), look.Furniture);
                // The bolt handle on the right and a folded bipod under the front.
                Tube(b, new Vector3(w, f.Top * 0.3f, f.Grip + 0.04f), new Vector3(w + 0.045f, f.Top * 0.1f, f.Grip + 0.03f), 0.005f, look.Metal, 6);
                Tube(b, new Vector3(w + 0.045f, f.Top * 0.1f, f.Grip + 0.03f), new Vector3(w + 0.055f, f.Top * 0.1f, f.Grip + 0.03f), 0.011f, look.Metal, 6);
                Bipod(b, f, look, w);
                break;
            case Gun.Shotgun:
                Stock(b, f, look, drop: 0.035f, length: 0.27f, heel: 0.08f);
                break;
            case Gun.MachineGun:
                Stock(b, f, look, drop: 0.0f, length: 0.22f, heel: 0.07f);
                // A carry handle over the middle of the receiver and a bipod.
                Box(b, new Vector3(w * 0.5f, f.Top + 0.045f, mid + 0.05f), new Vector3(0.006f, 0.006f, 0.07f), look.Dark);
                foreach (var z in new[] { mid - 0.015f, mid + 0.115f })
                    Box(b, new Vector3(w * 0.5f, f.Top + 0.022f, z), new Vector3(0.006f, 0.022f, 0.006f), look.Dark);
                Bipod(b, f, look, w);
                break;
            default:
                Stock(b, f, look, drop: 0.01f, length: 0.24f, heel: 0.075f);
                break;
        }
    }

    // A stock widening to its butt pad behind the receiver, dropping towards the shoulder.
    static void Stock(Body b, WeaponFrame f, Finish look, float drop, float length, float heel)
    {
        // The butt's middle lies drop + 0.3 * heel below the bore. For the sniper that is 0.03 +
        // 0.0255 = 0.0555, so with a half-height of 0.085 the butt runs from about 0.03 above the
        // bore to 0.14 below it. The pad starts at the same point and is slightly larger.
        var w = f.HalfWidth * 0.85f;
        b.Prism(Bone, new Vector3(0, -f.Top * 0.1f, f.Rear + 0.01f), new Vector3(0, -drop - heel * 0.3f, f.Rear - length), 4, w, f.Top * 0.55f, w, heel, look.Furniture);
        b.Prism(Bone, new Vector3(0, -drop - heel * 0.3f, f.Rear - length), new Vector3(0, -drop - heel * 0.3f, f.Rear - length - 0.015f), 4, w * 1.05f, heel * 1.02f, w * 1.05f, heel * 1.02f, look.Dark);
    }

    static void Bipod(Body b, WeaponFrame f, Finish look, float w)
    {
        // The legs lie forward under the barrel, 0.23 long in Z and falling only 0.3 Top, which is
        // why they look folded.
        foreach (var x in new[] { -w * 0.7f, w * 0.7f })
            Tube(b, new Vector3(x, -f.Top * 0.9f, f.Front - 0.01f), new Vector3(x * 1.2f, -f.Top * 1.2f, f.Front + 0.22f), 0.005f, look.Dark, 6);
    }

    static void Handgun(Body b, Gun kind, WeaponFrame f, Finish look)
    {
        var w = f.HalfWidth;
        var mid = (f.Front + f.Rear) / 2;
        if (kind == Gun.Pistol)
        {
            // A slide over a narrower frame, serrations at its back, sights on top.
            Box(b, new Vector3(0, f.Top * 0.3f, mid), new Vector3(w, f.Top * 0.7f, f.Length / 2), look.Light);
            Box(b, new Vector3(0, -f.Top * 0.6f, mid + 0.005f), new Vector3(w * 0.85f, f.Top * 0.4f, f.Length / 2 - 0.005f), look.Metal);
            // Four ribs 0.01 apart, the first 0.012 ahead of the rear. Each is 0.001 wider than
            // the slide on both sides, enough to show.
            for (var i = 0; i < 4; i++)
                Box(b, new Vector3(0, f.Top * 0.35f, f.Rear + 0.012f + i * 0.01f), new Vector3(w + 0.001f, f.Top * 0.5f, 0.0025f), look.Dark);
        }
        else
        {
            // A frame with a top strap over the cylinder's window and a spur hammer.
            Box(b, new Vector3(0, -f.Top * 0.3f, mid), new Vector3(w * 0.8f, f.Top * 0.7f, f.Length / 2), look.Metal);
            Box(b, new Vector3(0, f.Top * 0.75f, mid), new Vector3(w * 0.6f, f.Top * 0.25f, f.Length / 2), look.Metal);
            Box(b, new Vector3(0, f.Top * 0.7f, f.Rear - 0.005f), new Vector3(0.005f, 0.012f, 0.012f), look.Dark);
        }
        Box(b, new Vector3(0, f.Top + 0.004f, f.Front - 0.008f), new Vector3(0.003f, 0.004f, 0.004f), look.Dark);
        Box(b, new Vector3(0, f.Top + 0.004f, f.Rear + 0.008f), new Vector3(w * 0.7f, 0.004f, 0.004f), look.Dark);
        // The same Rear + 0.03 as in GripZ, so a held handgun sits in the hand where its grip is.
        Grip(b, new Vector3(0, -f.Top * 0.9f, f.Rear + 0.03f), 0.11f, 0.03f, w * 0.8f, 0.022f, look.Furniture);
        TriggerGuard(b, f.Rear + 0.045f, -f.Top, look.Metal);
    }

    public static void Barrel(Body b, Gun kind, WeaponFrame f, Finish look)
    {
        var radius = kind switch { Gun.Shotgun => 0.016f, Gun.MachineGun => 0.015f, Gun.Pistol => 0.009f, _ => 0.011f };
        switch (kind)
        {
            case Gun.Pistol:
                // The front of the slide, its muzzle open.
                Box(b, new Vector3(0, f.Top * 0.3f - 0.01f, f.Muzzle / 2), new Vector3(f.HalfWidth, f.Top * 0.7f, f.Muzzle / 2), look.Light);
                // A dark disc 0.002 thick, half of it standing out of the slide's end, stands for
                // the opening; nothing is hollowed out.
                Tube(b, new Vector3(0, 0, f.Muzzle - 0.001f), new Vector3(0, 0, f.Muzzle + 0.001f), radius, look.Dark);
                return;
            case Gun.Revolver:
                Tube(b, Vector3.Zero, new Vector3(0, 0, f.Muzzle + 0.04f), 0.011f, look.Metal);
                Box(b, new Vector3(0, 0.012f, (f.Muzzle + 0.04f) / 2), new Vector3(0.004f, 0.004f, (f.Muzzle + 0.04f) / 2), look.Light);
                Tube(b, new Vector3(0, -0.016f, 0), new Vector3(0, -0.016f, f.Muzzle * 0.8f), 0.006f, look.Metal, 6);
                return;
        }
        // Only long guns get this far, as both handguns have returned. They share the tube, the
        // muzzle ring and a front sight that stands on the barrel.
        Tube(b, Vector3.Zero, new Vector3(0, 0, f.Muzzle), radius, look.Metal);
        Tube(b, new Vector3(0, 0, f.Muzzle - 0.03f), new Vector3(0, 0, f.Muzzle), radius * 1.35f, look.Dark, 6);
        Box(b, new Vector3(0, radius + 0.015f, f.Muzzle - 0.05f), new Vector3(0.003f, 0.015f, 0.006f), look.Dark);
        // The handguard takes 60% of the barrel but no more than 0.2: a muzzle at 0.25 gives 0.15,
        // and one at 0.4 gives 0.2. It keeps short barrels from vanishing under it.
        var guard = Math.Min(0.2f, f.Muzzle * 0.6f);
        switch (kind)
        {
            case Gun.Shotgun:
                // The pump around the tube under the barrel, ribbed.
                b.Prism(Bone, new Vector3(0, -0.03f, 0.06f), new Vector3(0, -0.03f, 0.06f + guard * 0.7f), 8, 0.03f, 0.026f, 0.03f, 0.026f, look.Furniture);
                // Five ribs, 0.12 of the guard apart. With a guard of 0.2 they sit from 0.084 to
                // 0.18, inside the pump's 0.06 to 0.2, and their 0.031 just tops its 0.03.
                for (var i = 1; i < 6; i++)
                    Tube(b, new Vector3(0, -0.03f, 0.06f + i * guard * 0.12f - 0.003f), new Vector3(0, -0.03f, 0.06f + i * guard * 0.12f + 0.003f), 0.031f, look.Dark);
                break;
            case Gun.Sniper:
                b.Prism(Bone, new Vector3(0, -0.01f, 0f), new Vector3(0, -0.01f, 0.22f), 6, 0.03f, 0.028f, 0.024f, 0.022f, look.Furniture);
                break;
            default:
                // A handguard with vents along its sides.
                b.Prism(Bone, new Vector3(0, -0.005f, 0f), new Vector3(0, -0.005f, guard), 8, f.HalfWidth * 0.95f, 0.03f, f.HalfWidth * 0.85f, 0.027f, look.Furniture);
                // Three vents, at the quarter points of the guard. Each is one box through the
                // whole handguard, slightly wider than it, so that it shows on both sides.
                for (var i = 1; i < 4; i++)
                    Box(b, new Vector3(0, 0.005f, i * guard / 4), new Vector3(f.HalfWidth * 0.95f + 0.002f, 0.006f, 0.012f), look.Dark);
                break;
        }
    }

    public static void Magazine(Body b, Gun kind, WeaponFrame f, Finish look)
    {
        switch (kind)
        {
            case Gun.AssaultRifle:
                // A curved box magazine, in three bends forward.
                b.Prism(Bone, new Vector3(0, 0.01f, 0), new Vector3(0, -0.06f, 0.008f), 4, 0.018f, 0.033f, 0.018f, 0.034f, look.Dark);
                // Each bend starts at the point and size where the one before ended, and goes
                // further forward for its drop, so a change to one end has to be repeated in the
                // next line.
                b.Prism(Bone, new Vector3(0, -0.06f, 0.008f), new Vector3(0, -0.12f, 0.03f), 4, 0.018f, 0.034f, 0.018f, 0.035f, look.Dark);
                b.Prism(Bone, new Vector3(0, -0.12f, 0.03f), new Vector3(0, -0.17f, 0.06f), 4, 0.018f, 0.035f, 0.019f, 0.036f, look.Dark);
                break;
            case Gun.Smg:
                b.Prism(Bone, new Vector3(0, 0.01f, 0), new Vector3(0, -0.18f, 0.02f), 4, 0.015f, 0.022f, 0.015f, 0.022f, look.Dark);
                break;
            case Gun.Sniper:
                Box(b, new Vector3(0, -0.035f, 0), new Vector3(0.02f, 0.04f, 0.04f), look.Dark);
                break;
            case Gun.MachineGun:
                // A belt box with its belt running up into the receiver.
                Box(b, new Vector3(0.01f, -0.07f, 0), new Vector3(0.05f, 0.06f, 0.06f), look.Furniture);
                Box(b, new Vector3(0.01f, -0.005f, 0), new Vector3(0.052f, 0.006f, 0.062f), look.Dark);
                Box(b, new Vector3(0.055f, 0.03f, 0), new Vector3(0.006f, 0.03f, 0.02f), look.Light);
                break;
            case Gun.Shotgun:
                // The shotgun's magazine is the tube under the barrel, so it starts 0.17 ahead of
                // the pivot and does not hang from it.
                Tube(b, new Vector3(0, -0.025f, 0.17f), new Vector3(0, -0.025f, 0.47f), 0.014f, look.Metal);
                Tube(b, new Vector3(0, -0.025f, 0.47f), new Vector3(0, -0.025f, 0.48f), 0.016f, look.Dark);
                break;
            case Gun.Revolver:
                // The fluted cylinder.
                Tube(b, new Vector3(0, 0.015f, 0.015f), new Vector3(0, 0.015f, 0.065f), 0.025f, look.Light, 6);
                foreach (var i in Enumerable.Range(0, 6))
                {
                    // Six chamber mouths, 60° apart on a circle of 0.014 round the cylinder's axis
                    // at 0.015. They end at 0.066, just past the cylinder's front at 0.065, so
                    // that the dark discs show.
                    var angle = i * MathF.PI / 3f;
                    Tube(b, new Vector3(MathF.Cos(angle) * 0.014f, 0.015f + MathF.Sin(angle) * 0.014f, 0.0645f), new Vector3(MathF.Cos(angle) * 0.014f, 0.015f + MathF.Sin(angle) * 0.014f, 0.066f), 0.005f, look.Dark, 6);
                }
                break;
            default:
                // A pistol's magazine sits in the grip: only its base plate shows.
                Box(b, new Vector3(0, -0.12f, -0.025f), new Vector3(0.016f, 0.006f, 0.024f), look.Dark);
                break;
        }
    }

    static readonly Finish Launcher = new("#4d5a3b", "#2e3236", "#1d1f21", "#6b7a52");

    // A tube over the shoulder: flared at the back, two grips, a sight on the left and a shoulder pad.
    public static void Bazooka(Body b)
    {
        Tube(b, new Vector3(0, 0.02f, -0.4f), new Vector3(0, 0.02f, 0.6f), 0.065f, Launcher.Metal, 10);
        // The start is the wide end: 0.09 at the very back, narrowing to 0.068 where it meets the
        // tube of 0.065.
        Tube(b, new Vector3(0, 0.02f, -0.5f), new Vector3(0, 0.02f, -0.38f), 0.09f, Launcher.Dark, 10, 0.068f);
        Tube(b, new Vector3(0, 0.02f, 0.56f), new Vector3(0, 0.02f, 0.62f), 0.072f, Launcher.Dark, 10);
        foreach (var z in new[] { -0.05f, 0.18f })
            Grip(b, new Vector3(0, -0.04f, z), 0.11f, 0.03f, 0.018f, 0.022f, Launcher.Furniture);
        Box(b, new Vector3(-0.085f, 0.08f, 0.1f), new Vector3(0.015f, 0.025f, 0.045f), Launcher.Furniture);
        Tube(b, new Vector3(-0.085f, 0.08f, 0.145f), new Vector3(-0.085f, 0.08f, 0.15f), 0.012f, "#8cb3d9");
        Box(b, new Vector3(0, -0.05f, -0.25f), new Vector3(0.04f, 0.02f, 0.08f), Launcher.Furniture);
        Tube(b, new Vector3(0, 0.02f, -0.15f), new Vector3(0, 0.02f, -0.12f), 0.07f, Launcher.Light, 10);
    }

    // The rocket in the tube's mouth, as its template centres it: a pointed warhead, a body and four fins.
    public static void Rocket(Body b)
    {
        Tube(b, new Vector3(0, 0, -0.2f), new Vector3(0, 0, 0.1f), 0.03f, "#3a3f44", 8);
        Tube(b, new Vector3(0, 0, 0.1f), new Vector3(0, 0, 0.2f), 0.045f, "#5e6b3a", 8, 0.045f);
        Tube(b, new Vector3(0, 0, 0.2f), new Vector3(0, 0, 0.3f), 0.045f, "#5e6b3a", 8, 0.004f);
        // Two thin plates crossing on the axis make the four fins, one lying flat and one upright.
        Box(b, new Vector3(0, 0, -0.2f), new Vector3(0.08f, 0.004f, 0.03f), "#3a3f44");
        Box(b, new Vector3(0, 0, -0.2f), new Vector3(0.004f, 0.08f, 0.03f), "#3a3f44");
    }

    // A revolving grenade launcher: the drum, a wide short barrel, a grip and a skeleton stock.
    public static void Thumper(Body b)
    {
        Box(b, new Vector3(0, 0, 0), new Vector3(0.04f, 0.05f, 0.15f), Launcher.Furniture);
        Tube(b, new Vector3(0, -0.02f, -0.01f), new Vector3(0, -0.02f, 0.11f), 0.08f, "#55603a", 6);
        Tube(b, new Vector3(0, 0.02f, 0.14f), new Vector3(0, 0.02f, 0.46f), 0.035f, Launcher.Furniture, 8);
        Tube(b, new Vector3(0, 0.02f, 0.45f), new Vector3(0, 0.02f, 0.47f), 0.04f, Launcher.Dark, 8);
        Grip(b, new Vector3(0, -0.05f, -0.09f), 0.1f, 0.03f, 0.02f, 0.022f, Launcher.Dark);
        // The negative rake leans this front grip forward, where the rear one leans back.
        Grip(b, new Vector3(0, -0.02f, 0.25f), 0.09f, -0.01f, 0.016f, 0.02f, Launcher.Dark);
        foreach (var y in new[] { 0.03f, -0.04f })
            Box(b, new Vector3(0, y, -0.25f), new Vector3(0.01f, 0.008f, 0.1f), Launcher.Dark);
        Box(b, new Vector3(0, -0.005f, -0.355f), new Vector3(0.03f, 0.055f, 0.008f), Launcher.Dark);
    }

    /// <summary>
    /// Light is the colour of glass here, used for the lenses of the scope and the holographic
    /// sight, and not a paler metal as in the guns' finishes.
    /// </summary>
    static readonly Finish Fitting = new("#2b2e33", "#3a3e45", "#141517", "#8cb3d9");

    /// <summary>The shared attachments, each in the space of its template (a laser in its box's).</summary>
    public static readonly (string File, Action<Body> Make)[] Attachments =
    [
        ("multi_muzzle_silencer.glb", b => { Tube(b, new Vector3(0, 0, 0), new Vector3(0, 0, 0.18f), 0.0225f, Fitting.Metal, 10); Tube(b, new Vector3(0, 0, 0.178f), new Vector3(0, 0, 0.182f), 0.008f, Fitting.Dark); }),
        ("multi_muzzle_compensator.glb", b => { Tube(b, Vector3.Zero, new Vector3(0, 0, 0.06f), 0.02f, Fitting.Metal, 6); Box(b, new Vector3(0, 0.018f, 0.04f), new Vector3(0.008f, 0.004f, 0.012f), Fitting.Dark); }),
        ("multi_barrel_heavy.glb", b => { Tube(b, Vector3.Zero, new Vector3(0, 0, 0.4f), 0.022f, Fitting.Metal, 8); foreach (var z in new[] { 0.1f, 0.2f, 0.3f }) Tube(b, new Vector3(0, 0, z), new Vector3(0, 0, z + 0.04f), 0.025f, Fitting.Furniture, 6); }),
        ("multi_sight_scope.glb", b =>
        {
            // The scope's axis is 0.05 above the rail it stands on. Its mounts reach 0.003 below
            // zero, so they sink into the rail and leave no gap. Held draws this same shape on the
            // sniper.
            Tube(b, new Vector3(0, 0.05f, -0.12f), new Vector3(0, 0.05f, 0.12f), 0.018f, Fitting.Metal, 10);
            Tube(b, new Vector3(0, 0.05f, 0.08f), new Vector3(0, 0.05f, 0.14f), 0.02f, Fitting.Metal, 10, 0.028f);
            Tube(b, new Vector3(0, 0.05f, -0.14f), new Vector3(0, 0.05f, -0.09f), 0.024f, Fitting.Metal, 10, 0.019f);
            // A disc only 0.001 thick in front of the bell, smaller than its 0.028 opening, so a
            // rim of metal stays visible round the glass.
            Tube(b, new Vector3(0, 0.05f, 0.14f), new Vector3(0, 0.05f, 0.141f), 0.025f, Fitting.Light, 10);
            Box(b, new Vector3(0, 0.072f, 0), new Vector3(0.008f, 0.006f, 0.012f), Fitting.Furniture);
            foreach (var z in new[] { -0.06f, 0.05f })
                Box(b, new Vector3(0, 0.015f, z), new Vector3(0.014f, 0.018f, 0.01f), Fitting.Furniture);
        }),
        ("multi_sight_holo.glb", b =>
        {
            Box(b, new Vector3(0, 0.008f, 0), new Vector3(0.02f, 0.008f, 0.035f), Fitting.Metal);
            Box(b, new Vector3(0, 0.035f, 0.02f), new Vector3(0.02f, 0.02f, 0.004f), Fitting.Furniture);
            Box(b, new Vector3(0, 0.033f, 0.022f), new Vector3(0.016f, 0.015f, 0.002f), Fitting.Light);
        }),
        ("multi_sight_reddot.glb", b =>
        {
            Box(b, new Vector3(0, 0.008f, 0), new Vector3(0.016f, 0.008f, 0.025f), Fitting.Metal);
            Tube(b, new Vector3(0, 0.03f, -0.02f), new Vector3(0, 0.03f, 0.025f), 0.016f, Fitting.Furniture, 8);
            Tube(b, new Vector3(0, 0.03f, 0.025f), new Vector3(0, 0.03f, 0.026f), 0.013f, "#d6332b", 8);
        }),
        ("multi_stock_tactical.glb", b =>
        {
            // Starts at the stock pivot and grows from 0.03 to 0.065 in half-height while dropping
            // 0.03, so it widens towards the pad behind it.
            b.Prism(Bone, new Vector3(0, 0, 0), new Vector3(0, -0.03f, -0.24f), 4, 0.022f, 0.03f, 0.024f, 0.065f, Fitting.Furniture);
            Box(b, new Vector3(0, -0.03f, -0.245f), new Vector3(0.026f, 0.068f, 0.006f), Fitting.Dark);
        }),
        ("multi_grip.glb", b => { Tube(b, Vector3.Zero, new Vector3(0, -0.09f, 0.005f), 0.014f, Fitting.Furniture, 8); Tube(b, new Vector3(0, -0.09f, 0.005f), new Vector3(0, -0.095f, 0.005f), 0.017f, Fitting.Dark, 8); }),
        ("multi_laser.glb", b => { Box(b, Vector3.Zero, new Vector3(0.015f, 0.015f, 0.03f), Fitting.Furniture); Tube(b, new Vector3(0, 0, 0.03f), new Vector3(0, 0, 0.032f), 0.008f, "#d6332b"); }),
        ("multi_magazine_extended.glb", b =>
        {
            // Two bends like the assault rifle's magazine but reaching 0.24 down instead of 0.17,
            // starting 0.01 above the pivot so that its top is hidden in the body.
            b.Prism(Bone, new Vector3(0, 0.01f, 0), new Vector3(0, -0.12f, 0.02f), 4, 0.019f, 0.034f, 0.019f, 0.035f, Fitting.Metal);
            b.Prism(Bone, new Vector3(0, -0.12f, 0.02f), new Vector3(0, -0.24f, 0.07f), 4, 0.019f, 0.035f, 0.02f, 0.037f, Fitting.Metal);
        }),
    ];
}
