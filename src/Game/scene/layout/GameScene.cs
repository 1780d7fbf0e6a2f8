using Manager;
using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.Audio;
using TowerDuelGame.Sound;

namespace TowerDuelGame.Layout;

/// <summary>
/// The game's authored scene: the long-lived objects (managers, camera, scenery, screens) and the templates
/// everything else is cloned from, made in one batch so every component wakes with the whole scene in place.
/// </summary>
/// <remarks>
/// The world half (camera rig, scenery, spawn points, character, tower, pickup, shot and effect templates)
/// and the screen half (canvas, panels, windows, pop-ups, HUD, shop, remote-control objects) each fill in the
/// fields of the managers that concern them; this file makes the managers and wires the sound.
/// </remarks>
public static class GameScene
{
    /// <summary>The object that carries the game's controller and the UI manager; scenery finds it by this name.</summary>
    public const string ManagerObjectName = "GameManager";

    /// <summary>
    /// The weapon rises a fixed angle every frame the button is held, so the game keeps one frame rate on every
    /// display: a fast monitor would otherwise shrink the moment that hits.
    /// </summary>
    public const int FrameRate = 60;

    public static void Build(Engine engine, Kit kit, RoleConEnem control)
    {
        engine.Application.TargetFrameRate = FrameRate;
        var scene = engine.Scene;
        scene.Build(() =>
        {
            var managers = scene.CreateObject(ManagerObjectName);
            var game = managers.AddComponent<GameManger>();
            var ui = managers.AddComponent<UIManger>();
            BuildAudio(scene, kit, ui);

            game.m_RoleConEnem = control;
            game.gameDefeatAudio = kit.Sound(SoundNames.Defeat);
            game.newBestAudio = kit.Sound(SoundNames.NewBest);
            game.m_GameVictory_audio = kit.Sound(SoundNames.Victory);
            game._GSaudio = kit.Sound(SoundNames.PowerUp);
            game._nokill = kit.Sound(SoundNames.Miss);
            game._purchaseAudio = kit.Sound(SoundNames.Purchase);

            WorldLayout.Build(scene, kit, game);
            ScreenLayout.Build(scene, kit, game, ui);
        });
    }

    private static void BuildAudio(Scene scene, Kit kit, UIManger ui)
    {
        var root = scene.CreateObject("AudioManager");
        root.AddComponent<AudioListener>();
        var music = root.AddComponent<AudioSource>();
        // The manager never starts a track whose name is already on the source, so the title's track is put
        // there from the start and plays as soon as the scene wakes.
        music.Clip = kit.BackgroundMusic[0];
        music.Loop = true;
        music.PlayOnEnable = true;
        var effects = root.AddComponent<AudioSource>();
        var audio = root.AddComponent<AudioManger>();
        audio.m_audio_background_source = music;
        audio.m_audio_source = effects;

        ui.m_clickButton_audio = kit.Sound(SoundNames.Click);
        ui._background_audios = [kit.BackgroundMusic[0], kit.BackgroundMusic[1]];
    }
}
