namespace Tavlox.Blocks;

public sealed partial class BlockManager
{
    const float EjectEchoSeconds = 0.5f;

    FeedbacksManager? fbObj;

    /// <summary>Shows a small sign beside the object.</summary>
    public void ActivateFeedBack(ExecuteActions.feedBack kind)
    {
        fbObj = fbObj.OrNull() ?? FeedbacksManager.Of(this);
        var picture = SceneObject.Find("ColliderGFX") ?? SceneObject.Children[0];
        fbObj.activateFeedbacks(kind, picture.GetInChildren<SpriteRenderer>()?.SortingOrder ?? 0);
    }

    public void desactiveAllFeedBacks() => fbObj.OrNull()?.Clear();

    /// <summary>Emits one particle turned against the angle, and a second one a moment later.</summary>
    public IEnumerable<Wait> launchEjectParticle(SceneObject particle, float angle)
    {
        Emit();
        yield return Wait.Seconds(EjectEchoSeconds);
        if (this.Exists && particle.Exists)
            Emit();

        void Emit()
        {
            if (particle.Find("Circle")?.Get<ParticleEmitter>() is not { } emitter)
                return;

            emitter.Angle = -angle;
            emitter.Emit(1);
        }
    }
}
