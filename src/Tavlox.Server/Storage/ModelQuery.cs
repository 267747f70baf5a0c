using System.Collections.Concurrent;

namespace Tavlox.Server.Storage;

/// <summary>
/// A query compiled once for each provider's tables: a compiled query serves only the model it was compiled against, and
/// one process may hold servers on both.
/// </summary>
sealed class ModelQuery<TQuery>(Func<TQuery> compile) where TQuery : Delegate
{
    readonly ConcurrentDictionary<Type, TQuery> byModel = new();

    public TQuery For(GameDb db) => byModel.GetOrAdd(db.GetType(), _ => compile());
}
