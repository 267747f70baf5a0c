/*
 * Moves a component through creation, enabling, start and destruction, with flags that keep each
 * step from repeating. RefreshRunning derives IsRunning from Enabled, dying and the object's
 * activity, and runs the enable or disable hook on a change. RefreshListing keeps the component in
 * the per-frame lists only while it is both running and started.
 */
using System.Runtime.CompilerServices;

namespace Tavlox.Engine;

public abstract partial class Component
{
    /// <summary>Where this component stands in each of the per-frame hook lists.</summary>
    internal InlineArray3<int> Slots;

    bool created;
    bool started;
    bool listed;
    bool dying;

    internal ComponentType Kind { get; }

    public override void DestroyNow()
    {
        if (dying)
            return;

        // Marking it dying first stops it running, so OnDisable comes before OnDestroy.
        BeginDying();
        FinishDying();
        SceneObject.RemoveComponent(this);
    }

    internal void CreateIfDue()
    {
        if (created || dying || !SceneObject.ActiveInTree)
            return;

        created = true;
        Run(Hook.Create);
    }

    internal void RefreshRunning()
    {
        if (!created)
            return;
        // Disabling alone leaves routines going; deactivation ends them but spares delayed calls.
        if (!SceneObject.ActiveInTree)
            EndRoutines(includingDelayedCalls: false);

        var shouldRun = Enabled && !dying && SceneObject.ActiveInTree;
        if (shouldRun == IsRunning)
            return;

        // Set before the hook runs: if OnEnable sets Enabled to false, the nested call sees a
        // running component and disables it properly.
        IsRunning = shouldRun;
        if (shouldRun && !started)
            Lifecycle.AwaitStart(this);
        RefreshListing();
        Run(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void StartIfDue()
    {
        if (started || !IsRunning)
            return;

        started = true;
        RefreshListing();
        if (Kind.Overrides(Hook.Start))
            Run(Hook.Start);
    }

    internal void BeginDying()
    {
        dying = true;
        RefreshRunning();
    }

    internal void FinishDying()
    {
        if (created)
        {
            created = false;
            Run(Hook.Destroy);
        }
        EndRoutines(includingDelayedCalls: true);
        IsDestroyed = true;
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update: OnUpdate(); break;
                case Hook.FixedUpdate: OnFixedUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Quit when created: OnQuit(); break;
            }
        }
        catch (Exception error)
        {
            // A throwing hook is logged here, so the caller goes on to its next step or component.
            Log.Exception(error);
        }
    }

    void RefreshListing()
    {
        if (listed == (IsRunning && started))
            return;

        listed = !listed;
        // Resting does not outlast a stay in the lists; a component that rejoins is visited again.
        restingHooks = 0;
        if (listed)
            Lifecycle.Join(this);
        else
            Lifecycle.Leave(this);
    }
}
