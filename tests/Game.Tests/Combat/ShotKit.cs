using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Manager.Interfaces;
using Platform;
using Platform.Audio;
using Platform.Graphics;
using Platform.Physics;

namespace Game.Tests.Combat;

/// <summary>Shots as the game's templates build them, launched or laid into a <see cref="CombatScene"/>.</summary>
internal sealed class ShotKit(CombatScene scene)
{
    /// <summary>Where each shot's explosion point sits, relative to the shot.</summary>
    public static readonly Vector3 BooOffset = new(0.1f, 0f, 0f);

    public AudioClip HitSound { get; } = new("hit", new float[8], 8000);

    /// <summary>
    /// A player's shot as its template builds it: a solid round collider (a trigger if asked), a flight without
    /// a trail, and its explosion point on a child just ahead of it.
    /// </summary>
    public Template Shot(Ballistic ballistic = Ballistic.Parabolic, string name = "Bullet1", string tag = GameObject.Untagged, bool trigger = false) =>
        new("shot", s =>
        {
            var shot = s.CreateObject("shot");
            shot.Tag = tag;
            var collider = shot.AddComponent<CircleCollider>();
            collider.Radius = 0.1f;
            collider.IsTrigger = trigger;
            shot.AddComponent<BulletDrug1>();
            var boo = s.CreateObject("boo", shot.Transform);
            boo.Transform.LocalPosition = BooOffset;
            shot.AddComponent(new Bullet { bulletName = name, _ballistic = ballistic, bulletBooPos = boo.Transform, bullethitkill = HitSound });
            return shot;
        });

    /// <summary>A player's shot launched from <paramref name="from"/>, as the weapon launches one.</summary>
    public Bullet Fly(Vector2 from, float angle, float power = 10f, float gravity = 0f, Ballistic ballistic = Ballistic.Parabolic,
        string name = "Bullet1", string tag = GameObject.Untagged, bool trigger = false)
    {
        var firePoint = scene.Scene.CreateObject("FirePoint");
        firePoint.Transform.Position = new Vector3(from, 0f);
        var clone = scene.Scene.Clone(Shot(ballistic, name, tag, trigger), new Vector3(from, 0f), angle);
        clone.GetComponent<IBulletFire>()!.OnBulletFire(power, angle, gravity, firePoint);
        return clone.GetComponent<Bullet>()!;
    }

    /// <summary>
    /// A laser as its template builds it: revealed (drawn or not), then it ends 0.9 s after its first contact.
    /// A trigger unless <paramref name="solid"/>. It rides a kinematic body, as pieces that never move never
    /// meet. Its box starts at the object and reaches <paramref name="size"/>.X ahead when <paramref name="ahead"/>.
    /// </summary>
    public Template LaserShot(Vector2 size, bool solid = false, bool drawn = false, bool ahead = false) => new("laser", s =>
    {
        var laser = s.CreateObject("laser");
        laser.AddComponent<SpriteRenderer>();
        laser.AddComponent<RigidBody>().IsKinematic = true;
        var collider = laser.AddComponent<BoxCollider>();
        collider.Size = size;
        if (ahead) collider.Offset = new Vector2(size.X / 2f, 0f);
        collider.IsTrigger = !solid;
        if (drawn) laser.AddComponent<BulletDrug2>();
        else laser.AddComponent<BulletDrug3>();
        laser.AddComponent(new Bullet { bulletName = "Laser", isdelaydestroy = true, bulletBooPos = laser.Transform, bullethitkill = HitSound });
        return laser;
    });

    /// <summary>A laser laid at <paramref name="at"/>.</summary>
    public Bullet Laser(Vector2 at, Vector2 size, bool solid = false) =>
        scene.Scene.Clone(LaserShot(size, solid), new Vector3(at, 0f)).GetComponent<Bullet>()!;

    /// <summary>A tower piece: a static box tagged "Tower".</summary>
    public GameObject Tower(Vector2 at) => scene.Block("tower", GameData.tower, at, new Vector2(1f, 2f));
}
