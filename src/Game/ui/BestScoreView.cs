using Manager.Data;
using Platform;
using Platform.UI;

/// <summary>
/// The best score on the title screen, read again each time the title comes back, so a best raised in a run
/// shows as soon as the player returns.
/// </summary>
public class BestScoreView : Component
{
    public Label? _number;

    protected override void OnEnable() => Show();

    protected override void Start() => Show();

    private void Show()
    {
        if (_number == null || GameDataAccess.GetInstance() == null) return;
        _number.SetNumber(GameData.MaxScore);
    }
}
