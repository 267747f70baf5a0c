using Sign = Tavlox.Blocks.ExecuteActions.feedBack;

namespace Tavlox.Blocks;

/// <summary>Holds the signs that an object shows when its program acts, each under an anchor of its own.</summary>
public sealed class FeedbacksManager : Component
{
    const float HeightAboveObject = 0.6f;

    /// <summary>Gives an object its anchors the first time that it has a sign to show.</summary>
    public static FeedbacksManager Of(BlockManager owner)
    {
        if (owner.GetInChildren<FeedbacksManager>(includeInactive: true) is { } existing)
            return existing;

        var top = (owner.BrickInst?.levelObject?.tileSizeY ?? 1) / 2f + HeightAboveObject;
        var holder = new SceneObject("Feedbacks",
            Anchor(Sign.RunAway, 0.7f, top - 0.3f), Anchor(Sign.PlaySound, 0.5f, top), Anchor(Sign.See, -0.7f, top),
            Anchor(Sign.Reflect, 0, top), Anchor(Sign.Eject, 0, top), Anchor(Sign.Teleport, 0, top));
        holder.SetParent(owner.SceneObject, false);
        return holder.Add<FeedbacksManager>();
    }

    /// <summary>Makes the sign on first use and replays it afterwards.</summary>
    public void activateFeedbacks(Sign kind, int order)
    {
        SceneObject.Active = true;
        if (SceneObject.Find(kind.ToString()) is not { } anchor || FeedbackSigns.TemplateOf(kind) is not { } template)
            return;

        var sign = anchor.Children.Count > 0 ? anchor.Children[0] : template.Clone(anchor);
        sign.Get<ClipPlayer>()?.Play();
        for (var i = 0; i < sign.Children.Count; i++)
        {
            var part = sign.Children[i];
            part.Get<SpriteRenderer>()?.SortingOrder = order + i;
            part.Get<FeedBackPosition>()?.mainObject = SceneObject.Parent;
            if (part.TryGet(out ParticleEmitter? particles))
            {
                particles.SortingOrder = order + 1;
                particles.Play();
            }
        }
    }

    public void Clear()
    {
        foreach (var anchor in SceneObject.Children)
            anchor.DestroyChildrenNow();
    }

    static SceneObject Anchor(Sign kind, float x, float y) => new SceneObject(kind.ToString()).At(x, y);
}
