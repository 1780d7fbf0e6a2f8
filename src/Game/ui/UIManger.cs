using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Audio;
using Platform.Graphics;
using Platform.UI;

namespace Manager.UI;

/// <summary>
/// The one manager of the screens: it remembers the panel shown and the one before it, changes the music
/// with the panel, applies the stored sound switches at launch, plays the button click, answers the remote's
/// Escape key, and holds the controls, images, sprites and labels that the screens swap.
/// </summary>
/// <remarks>
/// Panels, windows and pop-ups never call each other: every show and hide goes over the bus, and every panel
/// switch goes through <see cref="UIHandoverDetect"/>, which is what keeps the panel pair and the music right.
/// Its life: <see cref="Start"/> hides every window and then runs the launch step; <see cref="Update"/> runs
/// the Escape step. This file holds the fields and the switching; the others the launch and the Escape key.
/// It lives as long as the scene and listens to nothing on the bus.
/// </remarks>
public partial class UIManger : Component
{
    /// <summary>The panel now shown. Only <see cref="UIHandoverDetect"/> writes it.</summary>
    public UIName m_ThisUIName;

    /// <summary>The panel shown before the last panel switch: where the shop returns to.</summary>
    public UIName lastUI;

    /// <summary>The shop's roles control: shown when the shop is entered from the title, hidden from a run.</summary>
    public GameObject? rolebutton;

    /// <summary>The shop's role purchase controls: 0 unlock, 1 select.</summary>
    public GameObject?[] buttons = new GameObject?[2];

    /// <summary>Sound controls: 0 shown while music is on, 1 while it is off, 2 while effects are on, 3 while off.</summary>
    public GameObject?[] _voicebuttons = new GameObject?[4];

    /// <summary>The image of the HUD's pause button.</summary>
    public Image? _prusebuttonimage;

    /// <summary>The pause button's sprites: 0 normal, 1 while paused.</summary>
    public Sprite?[] _prusesprites = new Sprite?[2];

    /// <summary>The shop's tab images: 0 roles, 1 gold, 2 items.</summary>
    public Image?[] _shopimages = new Image?[3];

    /// <summary>Two per tab, selected then unselected: 0 and 1 roles, 2 and 3 gold, 4 and 5 items.</summary>
    public Sprite?[] _shopsprites = new Sprite?[6];

    /// <summary>HUD images that change with the run.</summary>
    public Image?[] _gameimages = new Image?[4];

    /// <summary>HUD sprites; 5 goes on <see cref="_gameimages"/>[3] after a revive from the game-over window.</summary>
    public Sprite?[] _gamesprites = new Sprite?[6];

    /// <summary>The two revive counters; a screen that spends a revive item rewrites both.</summary>
    public Label? _reviveNum;
    public Label? _reviveNum1;

    /// <summary>The button click.</summary>
    public AudioClip? m_clickButton_audio;

    /// <summary>The music: 0 for the title and the shop (one track shared by both), 1 for a run.</summary>
    public AudioClip?[] _background_audios = new AudioClip?[2];

    /// <summary>
    /// Sends <paramref name="m_Enemevevt"/> with <paramref name="m_UIName"/> to every screen. For a panel switch
    /// it first asks for the panel's music and records the panel being left (entering the title forgets it:
    /// nothing returns to a screen before the title), and only once every panel has reacted does it take the
    /// new panel as the one shown.
    /// </summary>
    public void UIHandoverDetect(EnemEvent m_Enemevevt, UIName m_UIName)
    {
        if (m_Enemevevt == EnemEvent.UI_Panel)
        {
            switch (m_UIName)
            {
                case UIName.UI_Panel_Login:
                    PlayMusic(AudioAt(_background_audios, 0));
                    lastUI = UIName.UI_Panel_Login;
                    break;
                case UIName.UI_Panel_Shop:
                    PlayMusic(AudioAt(_background_audios, 0));
                    lastUI = m_ThisUIName;
                    break;
                case UIName.UI_Panel_Game:
                    PlayMusic(AudioAt(_background_audios, 1));
                    lastUI = m_ThisUIName;
                    break;
                default:
                    lastUI = m_ThisUIName;
                    break;
            }
        }

        EventManager.GetInstance().DispachEvent(m_Enemevevt, UINameBoxes.Of(m_UIName));

        if (m_Enemevevt == EnemEvent.UI_Panel) m_ThisUIName = m_UIName;
    }

    /// <summary>Plays the button click as a sound effect. Screen handlers call it before doing anything else.</summary>
    public void PlayButtonClip()
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Effects, m_clickButton_audio));
    }

    private static void PlayMusic(AudioClip? clip)
    {
        EventManager.GetInstance().DispachEvent(EnemEvent.Audio_Playclip, EventPayload.Pair(AudioChannels.Music, clip));
    }

    // The arrays are authored in the scene; a short one leaves that slot empty instead of stopping the screen.
    private static AudioClip? AudioAt(AudioClip?[]? clips, int index) =>
        clips is not null && (uint)index < (uint)clips.Length ? clips[index] : null;
}
