namespace Tavlox.Editor;

/// <summary>
/// What the player has gained since the palette was first filled: an entry of which they own more than before. The
/// gains stay marked until the player has had the palette open.
/// </summary>
public sealed class PaletteGains
{
    Dictionary<int, int>? owned;
    readonly HashSet<int> unseen = [];

    public IReadOnlyCollection<int> Unseen => unseen;

    /// <summary>Takes the counts that the player owns now. The first counts known are where gains are counted from.</summary>
    public void Note(IReadOnlyDictionary<int, int> counts)
    {
        // An inventory not loaded yet says nothing of what the player had.
        if (counts.Count == 0)
            return;

        if (owned is { } before)
            unseen.UnionWith(counts.Where(count => count.Value > before.GetValueOrDefault(count.Key)).Select(count => count.Key));
        owned = new(counts);
    }

    public void Seen() => unseen.Clear();
}
