using System.Collections;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.UI;

namespace Manager.GameHelper;

/// <summary>
/// Fades UI objects in and out through their fade group, over <see cref="time"/> seconds of game time. The
/// scene binds <see cref="Color_a"/> to its controls; nothing in the code calls it.
/// </summary>
/// <remarks>
/// One controller can fade several objects at once and each fade runs to its own end: a faded-out object is
/// always hidden and a faded-in one always fully opaque, so no half-faded object is left behind to cover
/// the screen or catch the pointer. Only a newer fade of the same object takes over from an older one, from
/// wherever the older one had got to in the frame before.
/// </remarks>
public class GameObjectController : Component
{
    /// <summary>What a direction other than 1 or 0 writes to the log.</summary>
    public const string WrongDirectionText = "参数错误！！！";

    /// <summary>The routine names the fades run under: the fade in is "FadeOut", the fade out "FadeDown".</summary>
    public const string FadeInRoutineName = "FadeOut";
    public const string FadeOutRoutineName = "FadeDown";

    /// <summary>How long a fade takes, in seconds; 0 or less makes it instant.</summary>
    public float time = 1f;

    // The ticket of the newest fade of each object: a fade whose ticket is no longer the newest gives way.
    // A fade that stops with this component's object leaves its entry behind; the object's next fade
    // replaces it.
    private readonly Dictionary<GameObject, int> m_newestFade = new(ReferenceEqualityComparer.Instance);
    private int m_lastTicket;

    /// <summary>Direction 1 fades <paramref name="_gameobject"/> in, 0 fades it out; anything else is logged and ignored.</summary>
    public void Color_a(GameObject _gameobject, int direction)
    {
        switch (direction)
        {
            case 1:
                StartRoutine(FadeInRoutineName, FadeOut(_gameobject));
                break;
            case 0:
                StartRoutine(FadeOutRoutineName, FadeDown(_gameobject));
                break;
            default:
                Log.LogInformation(WrongDirectionText);
                break;
        }
    }

    /// <summary>The fade in: shows the object at alpha 0 and brings it up to 1.</summary>
    private IEnumerator FadeOut(GameObject _gameobject) => Fade(_gameobject, fadingIn: true);

    /// <summary>The fade out: takes the object from alpha 1 down to 0, then hides it.</summary>
    private IEnumerator FadeDown(GameObject _gameobject) => Fade(_gameobject, fadingIn: false);

    private IEnumerator Fade(GameObject target, bool fadingIn)
    {
        int ticket = TakeTicket(target);
        var group = target.GetComponent<FadeGroup>();
        if (fadingIn) target.SetActive(true);
        float from = fadingIn ? 0f : 1f, to = 1f - from;
        SetAlpha(group, from);
        float elapsed = 0f;
        while (Progress(elapsed) < 1f)
        {
            elapsed += Time.DeltaTime;
            SetAlpha(group, from + (to - from) * Progress(elapsed));
            yield return null;
            if (!StillNewest(target, ticket))
            {
                Release(target, ticket);
                yield break;
            }
        }
        SetAlpha(group, to);
        if (!fadingIn) target.SetActive(false);
        Release(target, ticket);
    }

    /// <summary>How far a fade has got, 0 to 1; a fade of no length is done at once.</summary>
    private float Progress(float elapsed) => time > 0f ? Math.Clamp(elapsed / time, 0f, 1f) : 1f;

    private static void SetAlpha(FadeGroup? group, float alpha)
    {
        // An object without a fade group still shows and hides at the ends of its fade.
        if (group != null) group.Alpha = alpha;
    }

    private int TakeTicket(GameObject target)
    {
        int ticket = ++m_lastTicket;
        m_newestFade[target] = ticket;
        return ticket;
    }

    // A destroyed object ends its fade too: there is nothing left to fade.
    private bool StillNewest(GameObject target, int ticket) =>
        target != null && m_newestFade.TryGetValue(target, out int newest) && newest == ticket;

    private void Release(GameObject target, int ticket)
    {
        if (m_newestFade.TryGetValue(target, out int newest) && newest == ticket) m_newestFade.Remove(target);
    }
}
