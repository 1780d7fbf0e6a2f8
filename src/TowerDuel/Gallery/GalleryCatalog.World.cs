/*
 * Plans the gallery pages whose art the camera draws, starting with one page per rig in the kit.
 * The page methods turn names into items through Stills, FindClip and Playing, which also mark the
 * art as shown, so this must run before the leftovers are planned. Names the kit lacks collect in
 * a list that AddPage writes into the page's notes, while sections left empty are dropped there.
 * Backgrounds are instead cut from one flat sprite list, so their page count follows its length.
 */
using System.Globalization;
using Platform.Graphics;
using TowerDuelGame.Art;

namespace TowerDuel.Gallery;

/// <summary>The pages of world art: a page per character, then effects, pickups, shots, the tower and the backgrounds.</summary>
internal sealed partial class GalleryCatalog
{
    /// <summary>
    /// The notes in AddRolePage call these dots yellow and red, so a change of colour here needs a
    /// change of words there.
    /// </summary>
    private static readonly Color GripColour = new(1f, 0.9f, 0.2f);
    private static readonly Color MuzzleColour = new(1f, 0.25f, 0.25f);

    private void PlanWorldPages()
    {
        foreach (var (role, rig) in _kit.Rigs) AddRolePage(role, rig);
        AddClipsPage("Explosion and shield", [ArtNames.ExplosionClip, ArtNames.ShieldClip]);
        AddClipsPage("Explosion debris", [ArtNames.DebrisClip(1), ArtNames.DebrisClip(2), ArtNames.DebrisClip(3)]);
        AddClipsPage("Pickups", [ArtNames.CoinClip, ArtNames.ShieldPickupClip, ArtNames.MultiplyClip, ArtNames.ItemDieClip]);
        AddShotsPage();
        AddTowerPage();
        AddBackgroundsPage();
    }

    private void AddRolePage(string role, RoleRig rig)
    {
        var missing = new List<string>();
        var clips = new List<GalleryItem>();
        var frames = new List<GalleryItem>();
        foreach (string name in (string[])[ArtNames.RoleIdle(role), ArtNames.RoleWalk(role), ArtNames.RoleDie(role)])
        {
            // A clip the kit lacks is noted by FindClip and skipped along with its frames; the
            // role's other clips still appear.
            if (FindClip(name, missing) is not { } clip) continue;
            clips.Add(Playing(clip));
            frames.AddRange(Stills(clip.Frames));
        }

        var parts = new List<GalleryItem>();
        // RigItem gives null without a note because both causes are reported anyway: a missing
        // idle clip by the loop above, a missing weapon by the Stills call below. Those same calls
        // mark the idle clip and weapon as shown, which RigItem does not do.
        if (RigItem(role, rig) is { } assembled) parts.Add(assembled);
        parts.AddRange(Stills([ArtNames.RoleWeapon(role), ArtNames.RolePiece(role, 0), ArtNames.RolePiece(role, 1)], missing));

        // AddPage appends to this list: first any missing names, then a line per clip, set off by
        // a blank line because the list is not empty.
        var notes = new List<string>
        {
            "rig",
            Format($"weapon grip at ({rig.WeaponMount.X:0.###}, {rig.WeaponMount.Y:0.###})"),
            Format($"muzzle at grip + ({rig.Muzzle.X:0.###}, {rig.Muzzle.Y:0.###})"),
            $"fires: {rig.Shot}",
            "yellow dot: grip, red dot: muzzle",
        };
        AddPage(role, GallerySpace.World,
        [
            new GallerySection("clips", clips),
            new GallerySection("rig, weapon and debris pieces", parts),
            new GallerySection("frames", frames, 0.5f),
        ], notes, missing);
    }

    /// <summary>The character as the scene puts it together: idle body, weapon at the grip, dots on the grip and muzzle.</summary>
    private GalleryItem? RigItem(string role, RoleRig rig)
    {
        if (!_kit.Clips.TryGetValue(ArtNames.RoleIdle(role), out var idle) || !_kit.Sprites.TryGetValue(ArtNames.RoleWeapon(role), out var weapon))
        {
            return null;
        }
        // The idle body comes first because AddClipNotes looks at the first part for a clip. The
        // muzzle is measured from the grip, not from the body's origin: a grip at (0.3, 0.5) and a
        // muzzle of (0.4, 0.1) put the red dot at (0.7, 0.6). Sorting offsets draw the weapon over
        // the body and the dots over both.
        return new GalleryItem(role + " rig",
        [
            new GalleryPart(idle.Frames[0], idle),
            new GalleryPart(weapon) { Offset = rig.WeaponMount, SortingOffset = 1 },
            new GalleryPart(_marker) { Offset = rig.WeaponMount, Tint = GripColour, SortingOffset = 2 },
            new GalleryPart(_marker) { Offset = rig.WeaponMount + rig.Muzzle, Scale = 2f, Tint = MuzzleColour, SortingOffset = 2 },
        ]);
    }

    private void AddShotsPage()
    {
        var missing = new List<string>();
        var shots = Stills([ArtNames.ShotBall, ArtNames.ShotArrow, ArtNames.ShotOrb, ArtNames.ShotFan, ArtNames.ShotSeries,
            ArtNames.ShotEnemy, ArtNames.ShotTrail], missing);
        AddPage("Shots and aim", GallerySpace.World,
        [
            new GallerySection("shots", shots),
            new GallerySection("aim gauge: whole, then revealed by \"_FillAmount\"", WholeAndSweeping(ArtNames.AimGauge, missing)),
            new GallerySection("beam: whole, then revealed by \"_FillAmount\"", WholeAndSweeping(ArtNames.ShotBeam, missing)),
        ], [], missing);
    }

    /// <summary>A sprite the game shows in part: once whole, once with its fill sweeping from nothing to all of it.</summary>
    private List<GalleryItem> WholeAndSweeping(string name, List<string> missing)
    {
        // One name gives one item or none. With none, the name is already in missing and the empty
        // list makes AddPage drop the section.
        var items = Stills([name], missing);
        if (items.Count > 0) items.Add(new GalleryItem(name + " filling", [new GalleryPart(items[0].Parts[0].Sprite) { SweepsFill = true }]));
        return items;
    }

    private void AddTowerPage()
    {
        var missing = new List<string>();
        AddPage("Tower", GallerySpace.World,
        [
            new GallerySection("tower", Stills([ArtNames.Tower], missing)),
            new GallerySection("the rug under the enemy", Stills([ArtNames.TowerMarker], missing)),
        ], [], missing);

        missing = [];
        AddPage("Clouds and sky", GallerySpace.World,
        [
            new GallerySection("clouds", Stills([ArtNames.Cloud(1), ArtNames.Cloud(2), ArtNames.Cloud(3)], missing)),
            new GallerySection("the camera's background", Stills([ArtNames.CameraBackground], missing)),
        ], [], missing);
    }

    /// <summary>A page per background set, in the order of the kit's background array (four sprites a set).</summary>
    private void AddBackgroundsPage()
    {
        var sprites = _kit.BackgroundSprites;
        // Counts sets from 0 and rounds up, so a short last set still gets a page: 10 sprites make
        // sets of 4, 4 and 2, the last labelled "background sprites 8 to 9" on the page
        // "Background set 3". An empty list adds no page.
        for (int set = 0; set * 4 < sprites.Count; set++)
        {
            var inSet = new List<Sprite>();
            for (int i = set * 4; i < Math.Min(sprites.Count, set * 4 + 4); i++) inSet.Add(sprites[i]);
            var section = new GallerySection(Format($"background sprites {set * 4} to {set * 4 + inSet.Count - 1}"), Stills(inSet));
            AddPage(Format($"Background set {set + 1}"), GallerySpace.World, [section], ["floor, then layers 2 (near) to 4 (far)"], []);
        }
    }

    /// <summary>
    /// Taking a FormattableString leaves the numbers unformatted until this call, so 0.5 reads
    /// "0.5" even where the system's culture writes "0,5". With a string parameter the culture
    /// would already have been applied.
    /// </summary>
    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
