// The series: a volley whose shots leave one by one on fixed steps, each turned a little from the last.
public partial class Attack
{
    private const float SeriesInterval = 0.1f;

    /// <summary>Each shot of a series leaves this much lower (pattern six) or higher (the rising series).</summary>
    private const float SeriesTurn = 3f;

    protected override void FixedUpdate()
    {
        if (!isshootting) return;
        // With the shotgun on pattern six both branches run on the one timer and count: the shots come
        // quicker and turn down and back up in turn.
        if (isAttacktoSix) SeriesStep(-SeriesTurn, turnBeforeSound: false);
        if (isAttacktoSeven) SeriesStep(SeriesTurn, turnBeforeSound: true);
    }

    private void SeriesStep(float turn, bool turnBeforeSound)
    {
        if (bulletremain >= 1)
        {
            timer -= Time.FixedDeltaTime;
            if (timer <= 0f)
            {
                float z = AimAngle;
                SingleShot(z);
                if (turnBeforeSound) SetAim(z + turn);
                PlayFireSound();
                if (!turnBeforeSound) SetAim(z + turn);
                bulletremain--;
                timer = SeriesInterval;
            }
        }
        if (bulletremain > 0) return;
        SetRest();
        isshootting = false;
    }
}
