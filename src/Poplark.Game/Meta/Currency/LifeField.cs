/*
 * Shows the lives and the countdown, and credits lives whose wait has passed. Enabling the field
 * draws it and starts a loop that calls ShowState every second; data and language changes lead
 * there too. ShowState credits due lives first, unless unlimited lives are running, so that the
 * count, icons and clock it then writes agree.
 */
using System.Globalization;

namespace Poplark.Meta;

/// <summary>The lives, the wait for the next one, and the way to the buy-lives panel.</summary>
public sealed partial class LifeField : Component
{
    private const float Tick = 1;

    private Label lifeCountText = null!;
    private Label countDownText = null!;
    private Node unlimitedIcon = null!;
    private Node plusIcon = null!;

    private static DataController Data => DataController.Instance;

    /// <summary>"mm:ss", minutes past 99 included.</summary>
    public static string Clock(double seconds)
    {
        // A wait already over shows 00:00, and fractions are cut: 125.9 seconds give 02:05.
        int whole = (int)Math.Max(0, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:D2}:{whole % 60:D2}");
    }

    public void OnTap()
    {
        // The same condition shows the plus icon, so a tap does nothing while lives are full or
        // unlimited.
        if (Data.UnlimitedLife <= 0 && Data.Life < DataController.MAX_LIFE)
            BuyLifePanel.Spawn();
    }

    protected override void OnEnable()
    {
        WriteCount();
        Run(Refresh());
    }

    /// <summary>Lives come back while the counter is on screen, one for every full wait; what is left of a wait is kept.</summary>
    private static void CreditWaitedLives()
    {
        double waited = TimeStamp.Now - Data.Player.lifeTimeStamp;
        int due = (int)(waited / DataController.LIFE_REGAIN_TIME);
        if (due <= 0 || Data.Life >= DataController.MAX_LIFE)
            return;
        // After 2.5 waits, due is 2 and the stamp moves on by two waits, leaving the half. It is
        // worked out before Life changes and written after, so this value is the one that stays.
        double stamp = Data.Player.lifeTimeStamp + (due * (double)DataController.LIFE_REGAIN_TIME);
        Data.Life += due;
        Data.Player.lifeTimeStamp = stamp;
        // This message leads back to ShowState through WriteCount; the stamp has moved on by then,
        // so the nested call finds nothing due.
        MessageManager.Send(QovMessageType.OnDataChange);
    }

    private IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            ShowState();
            yield return Wait.Seconds(Tick);
        }
    }

    private void ShowState()
    {
        int unlimited = Data.UnlimitedLife;
        if (unlimited <= 0)
            CreditWaitedLives();
        lifeCountText.Text = Data.Life.ToString(CultureInfo.InvariantCulture);
        lifeCountText.Node.Active = unlimited <= 0;
        unlimitedIcon.Active = unlimited > 0;
        plusIcon.Active = unlimited <= 0 && Data.Life < DataController.MAX_LIFE;
        if (unlimited > 0)
            countDownText.Text = Clock(unlimited);
        else if (Data.Life >= DataController.MAX_LIFE)
            countDownText.Say("max");
        else
            countDownText.Text = Clock(Data.Player.lifeTimeStamp + DataController.LIFE_REGAIN_TIME - TimeStamp.Now);
    }

    private void WriteCount() => ShowState();
}
