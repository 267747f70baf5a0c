namespace Tavlox.Server.Tests;

/// <summary>
/// A player's game on a fleet. Like the real one, it sends a call that got no answer again under the same key, to the
/// next instance once its own stops answering, and waits a little when told to slow down.
/// </summary>
sealed class Game
{
    const int MaxAttempts = 200;

    readonly Fleet fleet;
    readonly string token;
    readonly string id;
    readonly int home;
    int instance;
    int answered;
    int resent;

    Game(Fleet fleet, string token, string id, int home)
    {
        (this.fleet, this.token, this.id, this.home) = (fleet, token, id, home);
        instance = home;
    }

    public string Id => id;

    public int Instance => instance;

    /// <summary>How many calls were answered, and how many of them only after being sent again.</summary>
    public (int Answered, int Resent) Counts => (answered, resent);

    public static Game SignUp(Fleet fleet, string name, int home)
    {
        var signUp = new { Language = "EN", UserName = name, Email = $"{name}@example.com", Password = "correct horse" };
        var answer = new Game(fleet, "", "", home).Send("POST", "ApiUsers/register", signUp);
        return new Game(fleet, answer.Text("AccessToken.token.id"), answer.Text("AccessToken.token.userId"), home);
    }

    /// <summary>Sends the next calls to the instance that the game started on, if it is up.</summary>
    public void GoHome()
    {
        if (fleet.IsUp(home))
            instance = home;
    }

    /// <summary>A client of one instance, which gets no second chance.</summary>
    public Client On(int index) => new(() => fleet.Address(index), token, id);

    public Answer Send(string method, string path, params object[] fields) => Send(Guid.NewGuid(), method, path, fields);

    public Answer Send(Guid key, string method, string path, params object[] fields)
    {
        var unanswered = false;
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var index = instance;
            if (fleet.IsUp(index) && TrySend(index, key, method, path, fields) is { } answer)
            {
                if (answer.Status != 429)
                {
                    answered++;
                    resent += unanswered ? 1 : 0;
                    return answer;
                }

                Thread.Sleep(100);
                continue;
            }

            unanswered = true;
            instance = (index + 1) % fleet.Size;
            Thread.Sleep(20);
        }

        throw new TimeoutException($"No instance answered {method} {path}.");
    }

    Answer? TrySend(int index, Guid key, string method, string path, object[] fields)
    {
        try
        {
            var client = On(index);
            client.CallKey = key;
            var answer = client.Call(method, path, fields);
            return answer.Status >= 500 ? null : answer;
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }
}
