namespace Tavlox.Api;

/// <summary>A call to the server, ready to be sent.</summary>
sealed record ServerCall(HttpMethod Method, string? Category, string? Name, Form? Fields, string? Token)
{
    public ServerCall WithoutToken() => this with { Token = null };

    /// <summary>Without a callback the request is still sent, but its answer is not read.</summary>
    public void Send(Reply reply, ApiConnection.Callback? callback) => Send(reply, callback, null);

    /// <summary>Sends once the earlier saves of the same subject have ended.</summary>
    public void Save(string subject, Reply reply, ApiConnection.Callback? callback) =>
        SaveQueue.Add(subject, ended => Send(reply, callback, ended));

    /// <summary>Sends once every save has ended, so that the server acts on the level as the player left it.</summary>
    public void SendAfterSaves(Reply reply, ApiConnection.Callback? callback) =>
        SaveQueue.WhenAllSaved(() => Send(reply, callback));

    void Send(Reply reply, ApiConnection.Callback? callback, Action? ended)
    {
        var address = new UriFactory { token = Token, category = Category, method = Name }.GetUri();
        Func<HttpAnswer, object?>? readOnArrival = reply.ReadsOnArrival ? answer => reply.Read(answer) : null;
        HTTPRequestInstance.Send(Fields, address, Method, readOnArrival, (answer, status) =>
        {
            try
            {
                if (callback == null)
                    return;

                var (result, code) = reply.Outcome(address, answer, status);
                callback(result, code);
            }
            finally
            {
                ended?.Invoke();
            }
        });
    }
}
