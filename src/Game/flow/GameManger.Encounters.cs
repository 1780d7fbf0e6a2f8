using System.Collections;
using System.Globalization;
using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Routines;

namespace Manager;

// The chain of duels: the level routine run every frame, and the spawning of the character, the towers and
// their enemies.
public partial class GameManger
{
    private const string LevelRoutinePrefix = "GamaLevel";
    private const string IncRoleStartName = "IncRoleStart";
    private const string IncRoleName = "IncRole";
    private const float RoleSpawnDelay = 0.2f;
    private const int TowerTemplate = 0;
    private const int FirstTowerPlace = 0;
    private const int NextTowerPlace = 1;

    /// <summary>
    /// The level routines by name. Adding a level means adding an operation "GamaLevel" + number and its entry
    /// in the constructor; the table is filled once, so finding a routine allocates nothing.
    /// </summary>
    private readonly Dictionary<string, Func<string?>> levelRoutines;

    // The spawn delays' steps, written on first use: a run or a revive allocates no routine for them.
    private TimedSteps? incRoleStart;
    private TimedSteps? incRole;

    /// <summary>The level number <see cref="method"/> was looked up for; no level has run yet at -1.</summary>
    private int methodLevel = -1;

    /// <summary>Runs the level routine of level <paramref name="m_Gamelevel"/>; a level without one does nothing.</summary>
    /// <remarks>
    /// The routine's name is only formed when the level number changes: every frame would build a string,
    /// and the number alone says whether the cached routine is still the right one.
    /// </remarks>
    public void InvokeGameLevel(int m_Gamelevel)
    {
        if (m_Gamelevel != methodLevel)
        {
            methodLevel = m_Gamelevel;
            string name = LevelRoutinePrefix + m_Gamelevel.ToString(CultureInfo.InvariantCulture);
            if (method != name)
            {
                method = name;
                func = levelRoutines.GetValueOrDefault(name);
                if (func is null) DeBugLogManger.DebugLogWarring("没有找到关卡方法 " + name);
            }
        }
        func?.Invoke();
    }

    /// <summary>
    /// Level 1, every frame of a run: stops the walk in front of the coming tower, and puts up the next tower
    /// with its enemy once the old one has asked for it. Always returns none.
    /// </summary>
    public string? GamaLevel1()
    {
        if (GameData.IsMove && tower != null && player != null
            && MathF.Abs(player.Transform.Position.X - tower.Transform.Position.X) <= GameData.distent)
        {
            GameData.isMove = false;
            GameData.isAttack = true;
            tower = null;
            // Pickups pay out as they go, so clearing them here loses the player nothing.
            ClearTypeGameObject(ItemData.buff);
        }
        if (!GameData.isCreateItem) return null;

        var place = ElementOrNull(itemIncPos, NextTowerPlace);
        var template = ElementOrNull(items, TowerTemplate);
        if (place is not null && place.GameObject != null && template is not null)
        {
            var at = place.Position;
            tower = SpawnTower(template, new Vector2(at.X, at.Y + GameData.towerHight));
        }
        GameData.isCreateItem = false;
        return null;
    }

    /// <summary>Brings in the player's character at its spawn point, and the first tower of the run with its enemy.</summary>
    public void Incubator_Role(int roletype)
    {
        var role = RoleTemplate(roletype);
        var spawnPoint = ElementOrNull(roleIncPos, 0);
        if (role is not null && spawnPoint is not null && spawnPoint.GameObject != null)
        {
            player = Incubator.GetInstance().Role_Incubator(role, AsPlace(spawnPoint.Position));
        }

        var place = ElementOrNull(itemIncPos, FirstTowerPlace);
        var template = ElementOrNull(items, TowerTemplate);
        if (place is not null && place.GameObject != null && template is not null)
        {
            tower = SpawnTower(template, AsPlace(place.Position));
        }
    }

    /// <summary>Brings the player's character back where it last walked; does nothing unless <paramref name="isrevive"/>.</summary>
    public void Incubator_Role(int roletype, bool isrevive)
    {
        if (!isrevive) return;
        var role = RoleTemplate(roletype);
        if (role is not null) player = Incubator.GetInstance().Role_Incubator(role, AsPlace(GameData.roleRevivePos));
    }

    /// <summary>Starts the timed routine "IncRoleStart" that brings in the character and the first tower.</summary>
    public void RunIncRoleStart() => StartRoutine(IncRoleStartName, IncRoleStart());

    /// <summary>
    /// Drops a character still on its way in. The wait stands still while paused, so a run left for the menu
    /// within its first moment would otherwise bring its character, tower and enemy in behind the title, or
    /// into the next run beside that run's own.
    /// </summary>
    private void StopSpawning()
    {
        StopRoutines(IncRoleStartName);
        StopRoutines(IncRoleName);
    }

    /// <summary>A moment after a run begins: the selected character, the first tower and its enemy.</summary>
    public IEnumerator IncRoleStart() =>
        (incRoleStart ??= new TimedSteps().Wait(RoleSpawnDelay).Call(BringInRun)).Start();

    /// <summary>A moment after a revive: the selected character, back where it fell.</summary>
    public IEnumerator IncRole() =>
        (incRole ??= new TimedSteps().Wait(RoleSpawnDelay).Call(BringBackCharacter)).Start();

    private void BringInRun() => Incubator_Role((int)GameData.Roletype - 1);

    private void BringBackCharacter() => Incubator_Role((int)GameData.Roletype - 1, true);

    /// <summary>
    /// Derives the difficulty grade from the stored level: every five levels the next grade, and after the
    /// fifth grade round again. A stored level of 0 or less leaves the grade as it is.
    /// </summary>
    public void SetGameDFCLevel()
    {
        var store = GameDataAccess.GetInstance();
        if (store == null) return;
        int stored = store.GetIntData(GameData.m_PresentGameLavel, GameData.ReadCap, 0);
        int grade = (int)Math.Ceiling(stored / 5.0);
        if (grade < 1) return;
        m_DFCLevel = (DFCLevel)((grade - 1) % 5 + 1);
    }

    private GameObject SpawnTower(Template template, Vector2 at)
    {
        var made = Incubator.GetInstance().GameObj_Incubator(template, at, null);
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_ListGOPAdd, made);
        // The enemy stands on the tower's mark but is not its child: the tower leaves without it.
        var mark = made.Transform.Find(SceneNames.EnemyMark);
        var enemy = ElementOrNull(enemys, 0);
        if (mark is not null && enemy is not null) Incubator.GetInstance().Role_Incubator(enemy, AsPlace(mark.Position));
        return made;
    }

    /// <summary>
    /// The template of a character type. A stored type that names no template (the store was edited, or an
    /// older game wrote it) falls back to the first character, which everyone owns, rather than leave the
    /// field without a player.
    /// </summary>
    private Template? RoleTemplate(int roletype)
    {
        var role = ElementOrNull(roles, roletype);
        if (role is not null) return role;
        DeBugLogManger.DebugLogWarring("角色模板不存在，使用第一个角色: " + roletype.ToString(CultureInfo.InvariantCulture));
        return ElementOrNull(roles, 0);
    }

    private static Vector2 AsPlace(Vector3 position) => new(position.X, position.Y);
}
