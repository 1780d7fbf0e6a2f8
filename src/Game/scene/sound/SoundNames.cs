namespace TowerDuelGame.Sound;

/// <summary>
/// Clip names of the sound kit. The audio manager tells music tracks apart by name, so every clip's name is
/// unique.
/// </summary>
public static class SoundNames
{
    /// <summary>The button click (the UI manager's click clip).</summary>
    public const string Click = "sfx_click";

    public const string FireBall = "sfx_fire_ball";
    public const string FireArrow = "sfx_fire_arrow";
    public const string FireOrb = "sfx_fire_orb";
    public const string FireBeam = "sfx_fire_beam";
    public const string FireFan = "sfx_fire_fan";
    public const string FireSeries = "sfx_fire_series";

    /// <summary>The enemy weapon's firing sound.</summary>
    public const string FireEnemy = "sfx_fire_enemy";

    /// <summary>A shot that hit the enemy ends (the shot's hit-kill clip).</summary>
    public const string HitKill = "sfx_hit_kill";

    /// <summary>The explosion effect's removal sound.</summary>
    public const string Explosion = "sfx_explosion";

    /// <summary>A coin is collected (the coin's removal sound).</summary>
    public const string Coin = "sfx_coin";

    /// <summary>Double gold or the shield starts (the game flow's power-up clip).</summary>
    public const string PowerUp = "sfx_power_up";

    /// <summary>After a volley that missed (the game flow's no-kill clip).</summary>
    public const string Miss = "sfx_miss";

    public const string Defeat = "sfx_defeat";

    /// <summary>The game-over window of a run that raised the best score.</summary>
    public const string NewBest = "sfx_new_best";
    public const string Victory = "sfx_victory";

    /// <summary>A character dies.</summary>
    public const string RoleDie = "sfx_role_die";

    public const string Jump = "sfx_jump";

    /// <summary>Something bought in the shop, or a gold pack taken.</summary>
    public const string Purchase = "sfx_purchase";

    /// <summary>How many steps the charge tone rises in while the weapon is raised from flat to straight up.</summary>
    private const int ChargeSteps = 10;

    /// <summary>
    /// The charge tone's steps while the weapon rises, lowest first: step i plays as the aim passes i tenths of
    /// the way up, so the pitch follows the aim.
    /// </summary>
    public static readonly string[] ChargeTones = MakeChargeNames();

    private static string[] MakeChargeNames()
    {
        var names = new string[ChargeSteps];
        for (int i = 0; i < names.Length; i++) names[i] = "sfx_charge_" + i;
        return names;
    }

    /// <summary>Music for the title and shop panels (the UI manager's background clip 0).</summary>
    public const string TitleMusic = "music_title";

    /// <summary>Music for the game panel (the UI manager's background clip 1).</summary>
    public const string GameMusic = "music_game";
}
