/*
 * Names the kinds of animator parameter, which When tests as ranges.
 */
namespace Tavlox.Engine;

public enum ParameterKind
{
    Bool,
    Int,
    Float,
    Trigger,
}
