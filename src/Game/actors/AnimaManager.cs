using Manager.Data;
using Platform;
using Platform.Animation;

namespace Manager.Animanager;

/// <summary>
/// Writes states and playback speeds into an animator through its named parameters, and says whether its
/// controller has a clip. Characters and items drive all their animation through here, so a missing animator
/// or parameter is reported in one place and never stops the caller.
/// </summary>
public class AnimaManager : Component
{
    private const string NoParameterStart = "该动画播放器中没有名为";
    private const string NoIntegerEnd = "的folat类型的参数，请添加！！！";
    private const string NoSpeedEnd = "的folat类型的参数，不能实现动画倒播，请添加！！！";
    private const string NoAnimator = "该物体上没有动画控制器，请添加！！！";

    /// <summary>Sets every integer parameter of that name; a parameter of the name but another kind counts as missing.</summary>
    public static void AnimaToPaly(Animator thisAnimator, string parameterName, int parameterValue)
    {
        bool found = false;
        for (int i = 0; i < thisAnimator.ParameterCount; i++)
        {
            var parameter = thisAnimator.GetParameter(i);
            if (parameter.Type != AnimatorParameterType.Int || parameter.Name != parameterName) continue;
            found = true;
        }
        // The animator writes every integer of the name at once, so one call covers all the matches.
        if (found) thisAnimator.SetInteger(parameterName, parameterValue);
        else DeBugLogManger.DebugLogWarring(NoParameterStart + parameterName + NoIntegerEnd);
    }

    /// <summary>
    /// Sets the playback speed. The animator's own speed never goes below 0, so backward play is carried by the
    /// float "singSpeed" alone, which the states that can play backwards multiply their speed by.
    /// </summary>
    public static void ChangeAnimationSpeed(Animator thisAnimator, float newSpeed)
    {
        if (float.IsNaN(newSpeed))
        {
            ReportNoSpeedParameter();
            return;
        }
        if (newSpeed >= 0f) thisAnimator.Speed = newSpeed;
        if (!HasFloat(thisAnimator, AnimatorData.SingSpeed))
        {
            ReportNoSpeedParameter();
            return;
        }
        thisAnimator.SetFloat(AnimatorData.SingSpeed, newSpeed);
    }

    /// <summary>State and speed in one call: what characters and items use for every state change.</summary>
    public static void ChangeAnimaState(int nextState, Animator? thisAnimator, string parameterName, float animatorSpeed)
    {
        if (thisAnimator == null)
        {
            DeBugLogManger.DebugLogWarring(NoAnimator);
            return;
        }
        AnimaToPaly(thisAnimator, parameterName, nextState);
        ChangeAnimationSpeed(thisAnimator, animatorSpeed);
    }

    /// <summary>Whether the animator's controller plays a clip of exactly this name. No animator, no clip.</summary>
    public static bool GetAssignAnimaClipExists(Animator? thisAnimator, string m_AnimaClipName) =>
        thisAnimator != null && thisAnimator.Controller is { } controller && controller.HasClip(m_AnimaClipName);

    private static bool HasFloat(Animator animator, string name)
    {
        for (int i = 0; i < animator.ParameterCount; i++)
        {
            var parameter = animator.GetParameter(i);
            if (parameter.Type == AnimatorParameterType.Float && parameter.Name == name) return true;
        }
        return false;
    }

    private static void ReportNoSpeedParameter() =>
        DeBugLogManger.DebugLogWarring(NoParameterStart + AnimatorData.SingSpeed + NoSpeedEnd);
}
