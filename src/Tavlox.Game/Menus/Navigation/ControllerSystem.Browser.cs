namespace Tavlox.Menus;

public sealed partial class ControllerSystem
{
    readonly List<SceneObject> playObjects = [], playLoadOnglets = [];
    int numSelectPlay;

    public void PlayLoad(SceneObject card) => playObjects.Add(card);

    public void PlayLoadOnglets(SceneObject tab, bool active)
    {
        if (active)
            numSelectPlay = playLoadOnglets.Count;
        playLoadOnglets.Add(tab);
    }

    public void PlayClearOnglets() => playLoadOnglets.Clear();

    /// <summary>
    /// Links the cards loaded since the last call and selects the first. Left and right run through the whole list; up
    /// and down go by rows, and lead out of the list where there is no row.
    /// </summary>
    public void InsertNavPlay()
    {
        var cards = playObjects.Where(card => card.Exists).Select(card => card.GetInChildren<Control>()).OfType<Control>()
            .ToList();
        playObjects.Clear();
        enLoadPlay = false;
        LinkInRows(cards);
        if (state == State.MenuPlay && cards.Count > 0 && !UiFocus.IsTyping)
            SetDefaultButton(cards[0].SceneObject);
    }

    static void LinkInRows(List<Control> cards)
    {
        int rowStart = 0, previousRowLength = 0;
        for (var i = 1; i < cards.Count; i++)
        {
            var (card, before) = (cards[i], cards[i - 1]);
            card.UiRect.RebuildLayout();
            (card.Left, before.Right) = (before, card);
            if (card.UiRect.ScreenRect.Center.Y < before.UiRect.ScreenRect.Bottom)
                (previousRowLength, rowStart) = (i - rowStart, i);
            if (previousRowLength > 0)
                (card.Up = cards[Math.Max(0, i - previousRowLength)]).Down = card;
        }
    }

    void StepTabs()
    {
        var step = ReadShoulders();
        if (step == 0 || enLoadPlay || playLoadOnglets.Count == 0)
            return;

        numSelectPlay = (numSelectPlay + step + playLoadOnglets.Count) % playLoadOnglets.Count;
        playLoadOnglets[numSelectPlay].OrNull()?.Get<Control>()?.Submit();
    }
}
