using System.Collections;
using Manager.Interfaces;

namespace Manager.Data;

// Counter labels: writing a number at once, or counting up or down to it over time.
public partial class GameDataAccess
{
    private const string AddRoutine = "Add_num_lerp";
    private const string SubRoutine = "Sub_num_lerp";

    /// <summary>
    /// Writes <paramref name="num"/> under <paramref name="num_Name"/> and shows the value read back (capped,
    /// in plain decimal: <paramref name="num_Digit"/> is not applied); returns it read once more.
    /// </summary>
    public int ResetIntData(int num, string num_Name, ICounterLabel? num_Text, string? num_Digit)
    {
        SetIntData(num_Name, num);
        if (num_Text is not null) num_Text.SetNumber(GetIntData(num_Name, GameData.ReadCap, 0), null);
        return GetIntData(num_Name, GameData.ReadCap, 0);
    }

    /// <summary>
    /// Adds <paramref name="add"/> to <paramref name="num"/> (or starts from 0 when <paramref name="blush"/>)
    /// and returns the sum capped at 99999. Animated, the label counts to the uncapped sum and only shows
    /// the cap at the end; the returned value is capped at once either way. Without a label nothing happens
    /// and 0 comes back.
    /// </summary>
    public int Add_Num(int num, ICounterLabel? show_text, int add, bool blush, bool is_lerp, float time,
        string? num_Name, string? show_Digit, ICounterLabel? show_text_two)
    {
        if (show_text is null) return 0;
        // Summed wide: a stored counter near the top of int must not wrap round to a negative total.
        long sum = blush ? 0 : (long)num + add;
        int result = sum > GameData.ReadCap ? GameData.ReadCap : (int)sum;
        if (is_lerp && !blush) Add_num_show(num, show_text, num, sum, show_Digit, time);
        else ShowNumber(show_text, result, show_Digit);
        if (!string.IsNullOrEmpty(num_Name)) SetIntData(num_Name, result);
        if (show_text_two is not null) ShowNumber(show_text_two, result, show_Digit);
        return result;
    }

    /// <summary>
    /// Takes <paramref name="sub"/> from <paramref name="num"/> (or sets 5000 when <paramref name="blush"/>)
    /// and returns the result, never below 0.
    /// </summary>
    public int Sub_Num(int num, ICounterLabel? show_text, int sub, bool blush, bool is_lerp, float time,
        string? num_Name, string? show_Digit, ICounterLabel? show_text_two)
    {
        if (show_text is null) return 0;
        long difference = blush ? 5000 : (long)num - sub;
        int result = difference < 0 ? 0 : (int)Math.Min(difference, int.MaxValue);
        if (is_lerp && !blush) Sub_num_show(num, show_text, num, difference, show_Digit, time);
        else ShowNumber(show_text, result, show_Digit);
        if (!string.IsNullOrEmpty(num_Name)) SetIntData(num_Name, result);
        if (show_text_two is not null) ShowNumber(show_text_two, result, show_Digit);
        return result;
    }

    public void Add_num_show(int num, ICounterLabel? show_text, float main, float target, string? show_Digit, float time)
    {
        if (show_text is not null) StartRoutine(AddRoutine, Add_num_lerp(num, show_text, main, target, show_Digit, time));
    }

    public void Sub_num_show(int num, ICounterLabel? show_text, float main, float target, string? show_Digit, float time)
    {
        if (show_text is not null) StartRoutine(SubRoutine, Sub_num_lerp(num, show_text, main, target, show_Digit, time));
    }

    /// <summary>Counts up from <paramref name="main"/> to <paramref name="target"/>, ending on 99999 at most.</summary>
    public IEnumerator Add_num_lerp(int num, ICounterLabel show_text, float main, float target, string? show_Digit, float time) =>
        Count(num, show_text, main, target, show_Digit, time, countingDown: false);

    /// <summary>Counts down from <paramref name="main"/> to <paramref name="target"/>, ending on 0 at least.</summary>
    public IEnumerator Sub_num_lerp(int num, ICounterLabel show_text, float main, float target, string? show_Digit, float time) =>
        Count(num, show_text, main, target, show_Digit, time, countingDown: true);

    /// <summary>Stops every count in progress where it stands.</summary>
    public void CloseShow() => StopAllRoutines();

    // One step per frame, the first in the frame the count starts. The values in between are not capped, so a
    // count past 99999 is seen to pass it and only the last value is brought into range. A duration that is
    // not above 0 goes straight to the end instead of counting forever.
    private IEnumerator Count(int num, ICounterLabel show_text, float main, float target, string? show_Digit, float time, bool countingDown)
    {
        float elapsed = 0f;
        ShowNumber(show_text, num, show_Digit);
        while (time > 0f && elapsed / time < 1f)
        {
            elapsed += Time.DeltaTime;
            float fraction = Math.Clamp(elapsed / time, 0f, 1f);
            num = (int)(main + (target - main) * fraction);
            ShowNumber(show_text, num, show_Digit);
            yield return null;
        }
        if (countingDown) num = target > 0 ? (int)target : 0;
        else num = target >= GameData.ReadCap ? GameData.ReadCap : (int)target;
        ShowNumber(show_text, num, show_Digit);
    }

    private static void ShowNumber(ICounterLabel label, int value, string? show_Digit)
    {
        if (string.IsNullOrEmpty(show_Digit))
        {
            label.SetNumber(value, null);
            return;
        }
        try
        {
            label.SetNumber(value, show_Digit);
        }
        catch (FormatException)
        {
            // A pattern that is no number format is a scene mistake; the count is still worth showing.
            label.SetNumber(value, null);
        }
    }
}
