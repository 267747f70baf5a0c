namespace Tavlox.Social;

/// <summary>A quest slot of the older profile screen: the quest's name, how far the player is with it, and a refresh.</summary>
public sealed class DailyQuestUI : Component
{
    public Label questTitle = null!, numberText = null!;
    public GaugeBar sliderQuest = null!;
    public SceneObject btnRefresh = null!;

    public static SceneObject Build()
    {
        var slot = new DailyQuestUI();
        return Ui.Row(Theme.Gap,
                Ui.Column(Theme.SmallGap,
                        Ui.Text("", Theme.ButtonSize).Bold().SingleLine().As(out slot.questTitle),
                        Theme.Gauge(Theme.Leaf).As(out slot.sliderQuest))
                    .Grow(),
                Ui.Text("", Theme.ButtonSize).Bold().SingleLine().As(out slot.numberText),
                Theme.IconButton("restart", () => slot.OnClickRefreshQuest(0), 44).As(out slot.btnRefresh))
            .Padded(Theme.Gap, 8).Surface(Theme.Sand, Theme.ButtonRadius).With(slot).Named("Quest");
    }

    /// <param name="done">How many of the <paramref name="goal"/> the player has reached.</param>
    public void Init(string displayName, int done, int goal)
    {
        questTitle.Text = displayName;
        numberText.Text = $"{done} / {goal}";
        sliderQuest.Fill = goal > 0 ? (float)done / goal : 0;
    }

    /// <summary>No quest is offered, so there is none to draw again.</summary>
    public void OnClickRefreshQuest(int index) { }
}
