namespace Tavlox.Engine;

/// <summary>
/// Whether the components of a kind are a <typeparamref name="T"/>, worked out once for each kind. A search for a type
/// then reads the kinds that its object keeps beside its list, and only the component that it returns.
/// </summary>
static class KindTest<T> where T : class
{
    /// <summary>By kind: <see cref="KindTest.Unknown"/> until it is first asked, then Yes or No.</summary>
    public static byte[] Answers { get; private set; } = [];

    public static bool Learn(int kind)
    {
        var holds = typeof(T).IsAssignableFrom(ComponentType.WithId(kind).Type);
        if (Answers.Length <= kind)
        {
            var grown = Answers;
            Array.Resize(ref grown, Math.Max(2 * grown.Length, kind + 16));
            Answers = grown;
        }
        Answers[kind] = holds ? KindTest.Yes : KindTest.No;
        return holds;
    }
}

static class KindTest
{
    public const byte Unknown = 0, No = 1, Yes = 2;
}
