using Platform;
using Platform.UI;

/// <summary>
/// Tells the player on the title screen when their gold and unlocks are not being kept: the store file could
/// not be read, or saving it fails. Hidden while all is well.
/// </summary>
/// <remarks>
/// The store says whether it keeps anything; this only shows it. It asks every frame, since a save can start
/// failing (or work again) while the title is up; the text changes only when the answer does.
/// </remarks>
public class SaveNotice : Component
{
    /// <summary>The plate with both lines, shown only while saving is off.</summary>
    public GameObject? _plate;

    /// <summary>The second line: why, in the store's words.</summary>
    public Label? _reason;

    private string? m_shownProblem;
    private bool m_shownOnce;

    protected override void Start() => Show(Prefs.SavingProblem);

    protected override void Update()
    {
        string? problem = Prefs.SavingProblem;
        if (!string.Equals(problem, m_shownProblem, StringComparison.Ordinal)) Show(problem);
    }

    private void Show(string? problem)
    {
        if (m_shownOnce && string.Equals(problem, m_shownProblem, StringComparison.Ordinal)) return;
        m_shownOnce = true;
        m_shownProblem = problem;
        if (_reason != null && problem is not null) _reason.Text = Sentence(problem);
        _plate?.SetActive(problem is not null);
    }

    private static string Sentence(string problem) =>
        problem.Length == 0 ? problem : char.ToUpperInvariant(problem[0]) + problem[1..] + ".";
}
