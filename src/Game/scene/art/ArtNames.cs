namespace TowerDuelGame.Art;

/// <summary>
/// The names under which the kit files its sprites and clips. Character clips start with the role name the scene
/// matches ("Player1" ... "Player10", "Enemy"), so a die clip is the role name followed by "_die".
/// </summary>
public static class ArtNames
{
    public static string EnemyRole => "Enemy";

    /// <summary>The role name of the playable character of a role type (1 to 10).</summary>
    public static string PlayerRole(int roleType) => $"Player{roleType}";

    public static string RoleIdle(string role) => $"{role}_idle";
    public static string RoleWalk(string role) => $"{role}_walk";
    public static string RoleDie(string role) => $"{role}_die";

    /// <summary>The weapon, pivot at its grip; players' weapons point to +x at rest, the enemy's to -x.</summary>
    public static string RoleWeapon(string role) => $"{role}_weapon";

    /// <summary>Death debris: piece 0 is the head, piece 1 the body (the role's debris templates 0 and 1).</summary>
    public static string RolePiece(string role, int index) => $"{role}_piece{index}";

    /// <summary>The shield bubble, looping; centre it on the character about 0.8 units above the feet.</summary>
    public const string ShieldClip = "Shield_bubble";

    /// <summary>The aim picture: drawn in full, revealed by "_FillAmount" from its left (grip) end.</summary>
    public const string AimGauge = "Aim_gauge";

    public const string ShotBall = "Shot_ball";
    public const string ShotArrow = "Shot_arrow";
    public const string ShotOrb = "Shot_orb";

    /// <summary>The beam, 10 units long with its pivot at its root; revealed along its length by "_FillAmount".</summary>
    public const string ShotBeam = "Shot_beam";

    public const string ShotFan = "Shot_fan";
    public const string ShotSeries = "Shot_series";

    /// <summary>The enemy's shot ("Bullet2"), nose toward -x.</summary>
    public const string ShotEnemy = "Shot_enemy";

    /// <summary>The trail piece a flying shot leaves behind.</summary>
    public const string ShotTrail = "Shot_trail";

    /// <summary>The explosion effect's burst, played once (0.5 s, inside the effect's 0.6 s life).</summary>
    public const string ExplosionClip = "Boom_burst";

    /// <summary>
    /// Explosion debris: the piece's animator has three states, entered when its bool parameter "1", "2" or "3"
    /// is set; they play "Debris_1" (a tumbling rock), "Debris_2" (an ember) and "Debris_3" (a puff of smoke).
    /// </summary>
    public static string DebrisClip(int variant) => $"Debris_{variant}";

    public const string CoinClip = "Gold_spin";
    public const string ShieldPickupClip = "Shield_pickup";
    public const string MultiplyClip = "Multiply_pickup";

    /// <summary>The sparkle a pickup vanishes in: an item controller's "_die" state and clip share this name.</summary>
    public const string ItemDieClip = "_die";

    /// <summary>The tower, pivot at the middle of its deck's top edge, 10 units tall.</summary>
    public const string Tower = "Tower";

    /// <summary>The rug on the deck under the tower's "enemy" child; its pivot is its bottom edge.</summary>
    public const string TowerMarker = "Tower_marker";

    public static string BackgroundFloor(int set) => $"BG{set}_floor";

    /// <summary>Scenery layer 2 (nearest) to 4 (the sky and far hills) of a set 1 to 4.</summary>
    public static string BackgroundLayer(int set, int layer) => $"BG{set}_layer{layer}";

    public static string Cloud(int variant) => $"Cloud_{variant}";
    public const string CameraBackground = "Camera_background";

    public const string TitleLogo = "Title_logo";
    public static string MenuBackground(int half) => $"Menu_background_{half}";
    public const string Button = "Button";
    public const string ButtonHovered = "Button_hovered";
    public const string ButtonPressed = "Button_pressed";
    public const string ButtonDanger = "Button_danger";
    public const string ButtonDangerHovered = "Button_danger_hovered";
    public const string ButtonDangerPressed = "Button_danger_pressed";
    public const string IconPause = "Icon_pause";

    /// <summary>The pause button's look while the game is paused.</summary>
    public const string IconPaused = "Icon_paused";

    public const string IconSound = "Icon_sound";
    public const string IconShop = "Icon_shop";
    public const string IconExit = "Icon_exit";
    public const string IconClose = "Icon_close";
    public const string IconArrowLeft = "Icon_arrow_left";
    public const string IconArrowRight = "Icon_arrow_right";
    public const string MusicOn = "Switch_music_on";
    public const string MusicOff = "Switch_music_off";
    public const string SoundOn = "Switch_sound_on";
    public const string SoundOff = "Switch_sound_off";

    /// <summary>Shop tab 0 roles, 1 gold, 2 items, in its selected or unselected look.</summary>
    public static string ShopTab(int tab, bool selected) =>
        $"Tab_{TabNames[tab]}{(selected ? "_selected" : "")}";

    private static readonly string[] TabNames = ["roles", "gold", "items"];

    /// <summary>A character's shop card (its portrait), by role type 1 to 10.</summary>
    public static string RoleCard(int roleType) => $"Card_{PlayerRole(roleType)}";

    /// <summary>Gold pack cards 1 (small) to 3 (large).</summary>
    public static string GoldCard(int pack) => $"Card_gold_{pack}";

    public const string ShieldCard = "Card_Shield";
    public const string ShotgunCard = "Card_Shotgun";
    public const string ReviveCard = "Card_Revive";

    public const string HudShieldReady = "Hud_shield_ready";
    public const string HudShieldUsed = "Hud_shield_used";
    public const string HudShotgunReady = "Hud_shotgun_ready";
    public const string HudShotgunUsed = "Hud_shotgun_used";
    public const string HudReviveReady = "Hud_revive_ready";
    public const string HudReviveUsed = "Hud_revive_used";

    /// <summary>The cover laid over a HUD item button that cannot be used now.</summary>
    public const string HudCover = "Hud_cover";

    public const string HudGoldPlate = "Hud_gold_plate";
    public const string HudScorePlate = "Hud_score_plate";

    public const string NoticeDoubleGold = "Notice_double_gold";
    public const string NoticeShield = "Notice_shield";
    public const string NoticeMiss = "Notice_miss";
    public const string NoticeGoldLoss = "Notice_gold_loss";
    public const string NoticeShotgun = "Notice_shotgun";
    public const string NoticeRevive = "Notice_revive";
    public const string WindowLarge = "Window_large";
    public const string WindowSmall = "Window_small";
    public const string TvHand = "TV_hand";
    public const string TvStartPage = "TV_start_page";
}
