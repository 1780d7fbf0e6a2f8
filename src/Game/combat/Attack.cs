using Manager.Data;
using Manager.Event;
using Manager.Interfaces;
using Platform;
using Platform.Audio;
using Platform.Graphics;

/// <summary>
/// The player's weapon, on a turning child of the character. The character's attack event is bound to one of
/// the seven fire patterns: while the pointer is held the weapon rises toward straight up and shows its aim,
/// and the release fires the pattern's volley and closes the fire window. The weapon then counts the ends of
/// the volley's shots and reports the volley's outcome once all have ended.
/// </summary>
public partial class Attack : Component, IEventHandler
{

    private static readonly object Hit = true;
    private static readonly object Missed = false;

    /// <summary>Largest turn in degrees per call of a fire pattern while the pointer is held.</summary>
    public float angleSpeed = 2f;

    /// <summary>Launch speed handed to every shot.</summary>
    public float Power = 10f;

    /// <summary>Where every shot's flight starts.</summary>
    public GameObject FirePoint = null!;

    /// <summary>Vertical acceleration handed to every shot.</summary>
    public float Gravity = -10f;

    /// <summary>The shot template cloned for every shot.</summary>
    public Template bullet = null!;

    /// <summary>Where shots are made; also origin and direction of the beam's ray.</summary>
    public Transform attackpoint = null!;

    /// <summary>The aim picture; its renderer fills by "_FillAmount" from the side "_FillOrigin" names.</summary>
    public GameObject weaponpix = null!;

    /// <summary>A series is in progress; the fixed-step series runs only while set.</summary>
    public bool isshootting;

    /// <summary>Shots of a volley before the shotgun's extras.</summary>
    public int bulletNum = 1;

    public AudioClip? bulletaudio;

    /// <summary>The charge tone's steps, lowest first, played as the weapon rises; none leaves the hold silent.</summary>
    public AudioClip[]? chargeTones;

    /// <summary>Extra shots armed by the shotgun.</summary>
    public int addBulletNum;

    /// <summary>Shots still to leave in the running series.</summary>
    public int bulletremain;

    /// <summary>Shots of the current volley that have ended.</summary>
    public int bulletlist;

    /// <summary>Shots of the current volley that must end before its outcome is reported.</summary>
    public int bulletlistSum;

    /// <summary>Some ended shot of the current volley hit the enemy.</summary>
    public bool enemydie;

    /// <summary>Seconds until the next shot of a series.</summary>
    public float timer = 0.1f;

    // Rise and drain values of the three fill-style aim pictures.
    public float pix;
    public float pix1 = 1f;
    public float pix2;
    public float pix3 = 1f;
    public float pix4;
    public float pix5 = 1f;

    /// <summary>The falling series is armed; set by the first release of pattern six and kept.</summary>
    public bool isAttacktoSix;

    /// <summary>The rising series is armed, by pattern seven or the shotgun; only the beam's release disarms it.</summary>
    public bool isAttacktoSeven;

    private SpriteRenderer? weaponRenderer;
    private object?[]? soundPayload;
    private int m_chargeStep = -1;
    private int m_chargeFrame = int.MinValue;


    /// <summary>The aim angle: the weapon's world z rotation in degrees, 0 to 360.</summary>
    private float AimAngle => Transform.WorldAngleZ;

    public virtual void OnEvent(EnemEvent type, object? data)
    {
        switch (type)
        {
            case EnemEvent.Bullet_AddNum when data is int extra:
                // The shotgun replaces the extras rather than adding to them: a second use arms the same number.
                addBulletNum = extra;
                isAttacktoSeven = true;
                EventManager.GetInstance().DispachEvent(EnemEvent.SetRoleShotganNum, null);
                break;
            case EnemEvent.AttackOver when data is bool hit:
                CountShotEnd(hit);
                break;
        }
    }

    protected override void Awake()
    {
        var bus = EventManager.GetInstance();
        bus.AddEventListener(EnemEvent.AttackOver, this);
        bus.AddEventListener(EnemEvent.Bullet_AddNum, this);
    }

    protected override void Start() => GameData.isAttack = true;

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);

    private void CountShotEnd(bool hit)
    {
        bulletlist++;
        if (hit) enemydie = true;
        if (bulletlist != bulletlistSum) return;
        EventManager.GetInstance().DispachEvent(EnemEvent.Role_Attackover, enemydie ? Hit : Missed);
        bulletlist = 0;
        enemydie = false;
    }

    /// <summary>One shot: a clone made where the weapon points, launched at <paramref name="angle"/>.</summary>
    private void SingleShot(float angle)
    {
        var shot = Scene.Clone(bullet, attackpoint.Position, AimAngle);
        shot.GetComponent<IBulletFire>()!.OnBulletFire(Power, angle, Gravity, FirePoint);
    }

    // The pair is built once: the clip is scene data, and every receiver only reads the payload.
    private void PlayFireSound() =>
        EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Playclip, soundPayload ??= EventPayload.Pair(AudioChannels.Effects, bulletaudio));

    private void SetVolleyCount(int shots)
    {
        bulletremain = shots;
        bulletlistSum = shots;
    }

    private int VolleyShots => bulletNum + addBulletNum;

    private void SetRest() => Transform.EulerAngles = System.Numerics.Vector3.Zero;

    private void SetAim(float z) => Transform.EulerAngles = new System.Numerics.Vector3(0f, 0f, z);

    private SpriteRenderer WeaponRenderer => weaponRenderer ??= weaponpix.GetComponent<SpriteRenderer>()!;

    /// <summary>Hides the aim picture; asked for by name, a moment after the weapon reached the top.</summary>
    private void FixCLear() => weaponpix.SetActive(false);
}
