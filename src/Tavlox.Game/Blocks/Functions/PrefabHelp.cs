namespace Tavlox.Blocks;

/// <summary>
/// The blocks that a function block stands for. They are made when first asked for, and kept hidden and locked.
/// </summary>
public sealed class PrefabHelp : Component
{
    Block? content;

    public bool showHelp => content.Exists && content.SceneObject.Active;

    public Block? getPrefabContent()
    {
        var owner = Require<Block>();
        if (content is null && WidgetBuilder.InstantiateList(owner.Function!.blockList) is [var (chain, _), ..])
        {
            content = chain;
            chain.DisableInteractions(lockItself: true);
            chain.SceneObject.Active = false;
            chain.PlaceUnder(SceneObject, new Vector2(owner.UiRect.Width + Theme.Gap, 0));
        }

        return content;
    }

    public void ToogleHelp() => getPrefabContent()?.SceneObject.Active = !showHelp;
}
