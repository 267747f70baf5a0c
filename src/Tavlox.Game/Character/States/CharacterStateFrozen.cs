namespace Tavlox.Character;

/// <summary>Held still, picture and all. Only a forced request ends it.</summary>
public sealed class CharacterStateFrozen() : CharacterControllerState(CharacterStates.FROZEN)
{
    public override bool canGoTo(int id) => false;

    protected internal override void onExit(int toState)
    {
        Character.animator?.Speed = 1;
        Flags.NeedsSpeedReset = true;
    }

    protected override void onEnter(int fromState)
    {
        Character.ClearMoves();
        Character.animator?.Speed = 0;
    }

    protected override void onUpdate()
    {
        Character.ClearMoves();

        // The finish freezes the whole level, but the winner still cheers.
        Character.animator?.Speed = Flags.Win ? 1 : 0;
    }
}
