namespace Tavlox.Testing;

/// <summary>One request on the <see cref="TestNetwork"/>, and what becomes of it.</summary>
public sealed class Exchange(HttpRequest request)
{
    readonly TaskCompletionSource<HttpResult> completion = new();

    public HttpRequest Request => request;

    /// <summary>The last part of the address's path.</summary>
    public string Name { get; } = request.Address.Segments[^1];

    /// <summary>How many frames the request takes to reach the server.</summary>
    public int FramesOut { get; set; }

    /// <summary>How many frames the answer takes to come back.</summary>
    public int FramesBack { get; set; }

    /// <summary>The server acts, but the game never hears of it.</summary>
    public bool LosesAnswer { get; set; }

    /// <summary>Runs once the server has acted, before its answer sets out.</summary>
    public Action? Served { get; set; }

    public HttpResult? Result { get; private set; }

    internal Task<HttpResult> Completion => completion.Task;

    /// <summary>The request never reaches the server.</summary>
    public void Drop() => Result = HttpResult.NoAnswer("The test dropped the request.");

    /// <summary>Answers in the server's place.</summary>
    public void Answer(int status, string body = "") => Result = new HttpResult(new HttpAnswer(status, body));

    public void Answer(int status, byte[] body) => Result = new HttpResult(new HttpAnswer(status, body));

    /// <summary>Refuses in the server's place.</summary>
    public void Refuse(string message = "Refused by the test") =>
        Answer(200, "{\"Result\":{\"Error\":{\"message\":" + Json.Write(message) + "}}}");

    public override string ToString() =>
        $"{request.Method} {Name} -> {Result?.Answer?.Status} {Result?.Answer?.Text ?? Result?.Failure}";

    /// <summary>Hands the request to the server; the game hears the answer if it is still waiting.</summary>
    internal void ServeNow() => (Result, FramesBack) = (TestNetwork.Transfer(request), 0);

    /// <summary>Lets one frame pass, and returns whether the exchange is over.</summary>
    internal bool Advance()
    {
        if (FramesOut-- > 0)
            return false;

        if (Result == null)
        {
            Result = TestNetwork.Transfer(request);
            Served?.Invoke();
        }

        if (FramesBack-- > 0)
            return false;

        // Read here, between frames, as the real network reads it before the transfer ends.
        if (!LosesAnswer)
            Result.Value.Answer?.ReadFor(request);
        completion.SetResult(LosesAnswer ? HttpResult.NoAnswer("The test lost the answer.") : Result.Value);
        return true;
    }
}
