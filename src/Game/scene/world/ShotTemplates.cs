using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Platform;
using Platform.Graphics;
using Platform.Physics;
using TowerDuelGame.Art;
using TowerDuelGame.Sound;

namespace TowerDuelGame.World;

/// <summary>
/// The shot templates: one per kind of player's shot, the enemy's "Bullet2", and the trail piece that some
/// shots drop behind them.
/// </summary>
/// <remarks>
/// Launched shots are flown by code (no rigid body), so they touch the tower, the floor and the walls as well
/// as the enemy. The beam is not launched: a kinematic body lets it touch the static tower and floor too. The
/// enemy's shot is a trigger on a moving body, so it passes the towers and the enemy on its way to the player.
/// Shots and trail pieces are made by the dozen in every duel and nobody keeps one once it is gone (a shot
/// forgets its trail pieces as it destroys them), so their templates reuse destroyed clones.
/// </remarks>
public sealed class ShotTemplates
{
    /// <summary>The player's shots share one item name; only "Bullet2" means anything to the impact rules.</summary>
    public const string PlayerShotName = "Bullet1";

    /// <summary>The part of a launched shot's picture that counts as solid; the tips are left out.</summary>
    private const float SolidPart = 0.8f;

    /// <summary>The beam's solid core, thinner than its glow.</summary>
    private const float BeamThickness = 0.3f;

    private const float EnemyShotRadius = 0.18f;

    private readonly Kit _kit;
    private readonly Dictionary<ShotKind, Template> _byKind = [];

    public ShotTemplates(Kit kit)
    {
        _kit = kit;
        Trail = new Template("Shot_trail", BuildTrail) { ReusesClones = true };
        EnemyShot = new Template(Bullet.PassThroughName, BuildEnemyShot) { ReusesClones = true };
    }

    public Template Trail { get; }

    /// <summary>"Bullet2": tagged "DeBuff", it hurts the player's character and reports nothing to the weapon.</summary>
    public Template EnemyShot { get; }

    /// <summary>The template of one kind of player's shot, made on first use and shared by every character firing it.</summary>
    public Template For(ShotKind kind)
    {
        if (_byKind.TryGetValue(kind, out var known)) return known;
        var template = Make(kind);
        _byKind.Add(kind, template);
        return template;
    }

    // Apart from For, whose every call would otherwise allocate the recipe's closure, found or not.
    private Template Make(ShotKind kind) => kind == ShotKind.Beam
        ? new Template("Shot_beam", BuildBeam) { ReusesClones = true }
        : new Template(ShotSprite(kind), scene => BuildLaunched(scene, kind)) { ReusesClones = true };

    public static bool HasTrail(ShotKind kind) => ShotCatalog.Of(kind).Trail;

    private GameObject BuildLaunched(Scene scene, ShotKind kind)
    {
        var sprite = _kit.Sprite(ShotSprite(kind));
        var shot = scene.CreateObject(ShotSprite(kind));
        Renderers.Add(shot, sprite, SortingOrders.Shot);
        shot.AddComponent<BoxCollider>().Size = sprite.WorldSize * SolidPart;
        if (HasTrail(kind)) shot.AddComponent<BulletDrug>().texiao = Trail;
        else shot.AddComponent<BulletDrug1>();
        AddBullet(shot, PlayerShotName, Ballistic.Parabolic);
        return shot;
    }

    private GameObject BuildBeam(Scene scene)
    {
        var sprite = _kit.Sprite(ArtNames.ShotBeam);
        var beam = scene.CreateObject("Shot_beam");
        var renderer = Renderers.Add(beam, sprite, SortingOrders.Shot);
        // The reveal starts it empty; without this the first frame would flash the whole beam.
        renderer.FillAmount = 0f;
        beam.AddComponent<RigidBody>().IsKinematic = true;
        var core = beam.AddComponent<BoxCollider>();
        float length = sprite.WorldSize.X;
        core.Size = new Vector2(length, BeamThickness);
        core.Offset = new Vector2(length / 2f, 0f);
        beam.AddComponent<BulletDrug2>();
        // A beam must never be removed by a wall at once: it reports its end only after its first contact.
        var bullet = AddBullet(beam, PlayerShotName, Ballistic.Parabolic);
        bullet.isdelaydestroy = true;
        return beam;
    }

    private GameObject BuildEnemyShot(Scene scene)
    {
        var shot = scene.CreateObject(Bullet.PassThroughName);
        shot.Tag = ItemData.deBuff;
        Renderers.Add(shot, _kit.Sprite(ArtNames.ShotEnemy), SortingOrders.Shot);
        var body = shot.AddComponent<RigidBody>();
        body.GravityScale = 0f;
        var collider = shot.AddComponent<CircleCollider>();
        collider.Radius = EnemyShotRadius;
        collider.IsTrigger = true;
        AddBullet(shot, Bullet.PassThroughName, Ballistic.Line);
        return shot;
    }

    private GameObject BuildTrail(Scene scene)
    {
        var piece = scene.CreateObject("Shot_trail");
        Renderers.Add(piece, _kit.Sprite(ArtNames.ShotTrail), SortingOrders.Trail);
        return piece;
    }

    private Bullet AddBullet(GameObject shot, string name, Ballistic ballistic)
    {
        var bullet = shot.AddComponent<Bullet>();
        bullet.bulletName = name;
        bullet._ballistic = ballistic;
        bullet.bulletBooPos = shot.Transform;
        bullet.bullethitkill = _kit.Sound(SoundNames.HitKill);
        return bullet;
    }

    private static string ShotSprite(ShotKind kind) => ShotCatalog.Of(kind).Sprite;
}
