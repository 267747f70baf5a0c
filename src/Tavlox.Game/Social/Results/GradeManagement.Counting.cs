using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Social;

// What appears, and counts up, while the player watches.
public sealed partial class GradeManagement
{
    // The time's first step, in hundredths; later ones take about this many steps, and slow down over the last two seconds.
    const float FirstTimeStep = 42;
    const int TimeSteps = 70, SlowHundredths = 199;
    const float SlowShare = 0.125f;

    // A coin or a point of honour comes one frame in two, and the last few linger.
    const int SlowUnits = 4;

    readonly StepClock timeClock = new(), honorClock = new(), currencyClock = new();
    float speedTimeText = FirstTimeStep;
    int currentTime, currentHonor, currentCurrency;

    /// <summary>The run beats the level's best time, or the level has none.</summary>
    bool isNewRecord;

    static void Celebrate(Label text, string token)
    {
        text.Transform.LocalScale = Vector3.One * 1.3f;
        Tween.Scale(text.SceneObject, Vector3.One, PopSeconds).Eased(Ease.OutBack);
        UiBurst.From(text.SceneObject, "ui/tokens:" + token, count: 8, size: 22, reach: 80, behind: text.GetInParents<RoundedBox>()?.SceneObject);
        MenuSounds.Play(MusicManager.Instance.sfxStarPop);
    }

    static bool IsCounting(SceneObject block, int target, int counted) =>
        block.ActiveInTree && block.Transform.LocalScale.X > 0 && target > 0 && counted < target;

    static float Linger(int left) => left <= SlowUnits ? 1f / (left + 1) : 0;

    void ResetCounts()
    {
        (currentTime, currentHonor, currentCurrency, speedTimeText) = (0, 0, 0, FirstTimeStep);
        timeClock.Reset();
        honorClock.Reset();
        currencyClock.Reset();
        timeNumber.Text = " " + RunTime.Format(0);
        currenciesText.Text = "0";
    }

    protected override void OnUpdate()
    {
        if (IsCounting(rewardPanel, maxCurrencies, currentCurrency) && currencyClock.Tick())
            StepCurrency();
        if (IsCounting(objTime, maxTime, currentTime) && timeClock.Tick())
            StepTime();
        if (IsCounting(objHonor, maxHonor, currentHonor) && honorClock.Tick())
            StepHonor();
    }

    IEnumerable<Wait> PresentFirstPage()
    {
        var record = Settings.levelData.bestTime;
        isNewRecord = RunTime.IsNewRecord(record, maxTime);
        bestTimeNumber.Text = " " + RunTime.FormatStored(record);
        newRecord.Active = false;
        SceneObject[] blocks = [objTime, objBestTime, objStars, honorButton.SceneObject];
        Array.ForEach(blocks, block => block.Transform.LocalScale = Vector3.Zero);

        foreach (var block in blocks)
        {
            yield return Wait.Seconds(WaitTimeAnimation);
            if (block == objBestTime && isNewRecord)
                RevealRecord();
            else
                PopIn(block);
        }

        yield return Wait.Seconds(WaitTimeAnimation);
        animationOver = true;
        ControllerSystem.Instance.SetDefaultButton(honorButton.SceneObject);
        if (isHonorAsked)
            GainHonor();
    }

    // A new best is the run's own time, so it counts up beside it and is hailed when both arrive.
    void RevealRecord()
    {
        objBestTime.Transform.LocalScale = Vector3.One;
        bestTimeNumber.Text = timeNumber.Text;
        if (currentTime == maxTime)
            HailRecord();
    }

    void HailRecord()
    {
        newRecord.Active = true;
        PanelMotion.PopIn(newRecord, PopSeconds);
        Celebrate(bestTimeNumber, "star");
    }

    void StepTime()
    {
        currentTime = Math.Min(currentTime + (int)speedTimeText, maxTime);
        timeNumber.Text = " " + RunTime.Format(currentTime);
        var left = maxTime - currentTime;
        speedTimeText = left <= SlowHundredths ? Math.Max(left * SlowShare, 1) : maxTime / TimeSteps;

        var recordShows = isNewRecord && objBestTime.Transform.LocalScale.X > 0;
        if (recordShows)
            bestTimeNumber.Text = timeNumber.Text;
        if (left > 0)
            return;

        Celebrate(timeNumber, "star");
        if (recordShows)
            HailRecord();
    }

    void StepHonor()
    {
        currentHonor++;
        displayRank.AddHonor(1);
        var left = maxHonor - currentHonor;
        honorClock.Timing = Linger(left);

        // The number drains into the bar as it fills; once it has, it shows the whole gain, or the page would end by
        // telling the player that they won nothing beside a bar that has just risen.
        honorText.Text = $"+ {(left == 0 ? maxHonor : left)}";
        if (left == 0)
            Celebrate(honorText, "star");
    }

    // The profile's total holds the reward already, so the total shown counts up to it.
    void StepCurrency()
    {
        currentCurrency++;
        currenciesText.Text = currentCurrency.ToString();
        softCurrency.Text = IntDisplay.separateNumbers(Main.UserData.profile.softCurrency + currentCurrency - maxCurrencies);
        var left = maxCurrencies - currentCurrency;
        currencyClock.Timing = Linger(left);
        if (left == 0)
            Celebrate(currenciesText, "coin");
    }
}
