using Platform.Animation;

namespace TowerDuel.Gallery;

/// <summary>
/// One single-state controller per clip. A clip that plays once would freeze on its last frame, so the gallery's
/// controller starts it over after a short hold: a reviewer sees it again without touching anything.
/// </summary>
internal sealed class ClipControllers
{
    private const float HoldSeconds = 0.8f;

    private readonly Dictionary<AnimationClip, AnimatorController> _controllers = [];

    public AnimatorController For(AnimationClip clip)
    {
        if (_controllers.TryGetValue(clip, out var known)) return known;
        var controller = new AnimatorController(clip.Name);
        var state = controller.AddState(clip.Name, clip);
        if (!clip.Loop) state.AddTransition(state).AfterExitTime(1f + HoldSeconds / clip.Length);
        _controllers.Add(clip, controller);
        return controller;
    }
}
