namespace Tavlox.Social;

// What appears, and counts up, while the player watches.
public sealed partial class GradeManagement
{
    const int TimeSteps = 70, SlowHundredths = 200, SlowUnits = 4;
    const float StepSeconds = 1 / 30f, PanelOpeningSeconds = 0.5f;

    static void Celebrate(Label text, string token)
    {
        text.Transform.LocalScale = Vector3.One * 1.3f;
        Tween.Scale(text.SceneObject, Vector3.One, PopSeconds).Eased(Ease.OutBack);
        UiBurst.From(text.SceneObject, "ui/tokens:" + token, count: 8, size: 22, reach: 80, behind: text.GetInParents<RoundedBox>()?.SceneObject);
        MenuSounds.Play(MusicManager.Instance.sfxStarPop);
    }

    /// <summary>Counts one by one, and lingers over the last few.</summary>
    static IEnumerable<Wait> Count(int total, Action<int> show)
    {
        for (var counted = 1; counted <= total; counted++)
        {
            var left = total - counted + 1;
            yield return Wait.Seconds(left < SlowUnits ? 1f / (left + 1) : StepSeconds);
            show(counted);
        }
    }

    IEnumerable<Wait> PresentFirstPage()
    {
        var record = Settings.levelData.bestTime;
        newRecord.Active = record <= NoRecordSeconds || RunTime.Hundredths(record) >= maxTime;
        bestTimeNumber.Text = RunTime.Format(newRecord.Active ? maxTime : RunTime.Hundredths(record));
        SceneObject[] blocks = [objTime, objBestTime, objStars, honorButton.SceneObject];
        Array.ForEach(blocks, block => block.Transform.LocalScale = Vector3.Zero);
        yield return Wait.Seconds(PanelOpeningSeconds);

        // The first block grows with the window, so that the window is never seen empty.
        StartRoutine(CountTime());
        foreach (var (place, block) in blocks.Index())
        {
            if (place > 0)
                yield return Wait.Seconds(BlockPauseSeconds);
            PanelMotion.PopIn(block, PopSeconds);
            if (block == objBestTime && newRecord.Active)
                Celebrate(bestTimeNumber, "star");
        }
        animationOver = true;
        ControllerSystem.Instance.SetDefaultButton(honorButton.SceneObject);
    }

    IEnumerable<Wait> CountTime()
    {
        for (var shown = 0; shown < maxTime;)
        {
            var left = maxTime - shown;
            shown += Math.Clamp(left < SlowHundredths ? left / 8 : Math.Max(maxTime / TimeSteps, SlowHundredths / 8), 1, left);
            timeNumber.Text = RunTime.Format(shown);
            yield return Wait.Seconds(StepSeconds);
        }
        Celebrate(timeNumber, "star");
    }

    IEnumerable<Wait> CountHonor()
    {
        honorText.Text = $"+ {Math.Max(0, maxHonor)}";
        yield return Wait.Until(() => maxHonor > 0);
        honorText.Text = $"+ {maxHonor}";
        yield return Wait.For(Count(maxHonor, poured =>
        {
            displayRank.AddHonor(1);
            honorText.Text = $"+ {maxHonor - poured}";
        }));
        Celebrate(honorText, "star");
    }

    IEnumerable<Wait> CountCoins()
    {
        var profile = Main.UserData.profile;
        hardCurrency.Text = IntDisplay.separateNumbers(profile.hardCurrency);
        Show(0);
        yield return Wait.For(Count(maxCurrencies, Show));
        Celebrate(currenciesText, "coin");

        // The profile's total holds the reward already.
        void Show(int coins) => (currenciesText.Text, softCurrency.Text) =
            ($"+ {coins}", IntDisplay.separateNumbers(profile.softCurrency - maxCurrencies + coins));
    }
}
