using System.Globalization;

namespace Tavlox.Server.Wire;

/// <summary>Carries a request to its call: who is asking, one transaction, and the answer or the refusal.</summary>
sealed class Dispatcher(Backend backend, ILogger log)
{
    static readonly Routes AllRoutes = new(
        AccountCalls.Map, StoreSignInCalls.Map, PasswordResetCalls.Map, CatalogueCalls.Map, FileCalls.Map,
        LevelCalls.Map, ElementCalls.Map, GroundCalls.Map, CreationCalls.Map, BrowseCalls.Map, PlayCalls.Map,
        ProgressCalls.Map, DailyQuestCalls.Map, SeasonCalls.Map, BonusCalls.Map,
        ShopCalls.Map, OfferCalls.Map, PaymentCalls.Map, WardrobeCalls.Map, MissionCalls.Map, MissionAuthoringCalls.Map);

    // A writer that lost the race to another instance's runs again, having seen its changes.
    const int MaxAttempts = 30;

    // The longest pause before running a call again is 2 to this power, in milliseconds.
    const int MaxRetryStep = 8;

    public static IEnumerable<Route> Routes => AllRoutes.All;

    public async Task HandleAsync(HttpContext http)
    {
        var route = AllRoutes.Find(http.Request.Method, http.Request.Path.Value ?? "");

        // Held until the level has been sent, which is what takes the memory.
        using var admitted = route is { IsGuestDownload: true } ? backend.Limits.AdmitGuest(http.Connection.RemoteIpAddress) : null;
        var reply = route is null ? Reply.Error(StatusCodes.Status404NotFound, "No such call.")
            : route.IsGuestDownload && admitted is null ? TooFast
            : await AnswerAsync(http, route);

        http.Response.StatusCode = reply.Status;
        http.Response.ContentType = reply.ContentType;
        http.Response.ContentLength = reply.Length;
        http.Response.Headers.XContentTypeOptions = "nosniff";

        // The game takes this header for the clock of the daily quests.
        http.Response.Headers.Date = backend.Now.ToString("R", CultureInfo.InvariantCulture);
        await SendAsync(http, reply);
    }

    // A reader too slow to take the answer in time is cut off, so that it holds no guest's place or memory for long.
    async Task SendAsync(HttpContext http, Reply reply)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
        deadline.CancelAfter(backend.Options.SendDeadline);
        try
        {
            await http.Response.Body.WriteAsync(reply.Body, deadline.Token);

            // In slices, so that a slow reader holds back the sending rather than a copy of the whole level.
            foreach (var part in reply.Rest)
            {
                for (var from = 0; from < part.Length; from += SliceBytes)
                    await http.Response.Body.WriteAsync(part.Slice(from, Math.Min(SliceBytes, part.Length - from)), deadline.Token);
            }
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            http.Abort();
        }
    }

    const int SliceBytes = 64 << 10;

    static readonly Reply ServerFull =
        Reply.Error(StatusCodes.Status507InsufficientStorage, "Could not save: the server is full.");

    // The game tells the player to slow down.
    static readonly Reply TooFast = Reply.Error(StatusCodes.Status429TooManyRequests, "Too many calls. Slow down a little.");

    /// <summary>For calls that are not the dispatcher's own, such as the chat's.</summary>
    public static Task RefuseAsTooFastAsync(HttpContext http)
    {
        (http.Response.StatusCode, http.Response.ContentType) = (TooFast.Status, TooFast.ContentType);
        return http.Response.Body.WriteAsync(TooFast.Body).AsTask();
    }

    async Task<Reply> AnswerAsync(HttpContext http, Route route)
    {
        if (!backend.Limits.AllowsAddress(http.Connection.RemoteIpAddress))
            return TooFast;

        try
        {
            if (route.IsThrottled && !await backend.Throttle.AllowsAsync(http.Connection.RemoteIpAddress, backend))
                return Reply.Error(StatusCodes.Status429TooManyRequests, "Too many attempts. Try again in a minute.");
            return await RunAsync(http, route);
        }
        catch (Refusal refusal)
        {
            return route.Refuse(refusal.Message);
        }
        catch (Exception failure) when (DiskFull.Cause(failure) is { } disk)
        {
            // Nothing of the call was kept, so the game keeps the change and sends it again later. The error's kind and
            // words say what the disk did; the call's own values stay out of the log.
            log.LogError(
                "{Method} {Path} found the disk full or failing: {Kind}: {Error}",
                route.Method, route.Path, disk.GetType().Name, disk.Message);
            return ServerFull;
        }
        catch (Exception failure)
        {
            log.LogError(failure, "{Method} {Path} failed", route.Method, route.Path);
            return Reply.Error(StatusCodes.Status500InternalServerError, "The server failed.");
        }
    }

    async Task<Reply> RunAsync(HttpContext http, Route route)
    {
        if (!route.NeedsDatabase)
            return await RunAsync(http, route, await Form.ReadAsync(http.Request), isRepeat: false);

        await backend.Opened;
        var form = await Form.ReadAsync(http.Request);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await RunAsync(http, route, form, isRepeat: attempt > 1);
            }
            catch (Exception failure) when (attempt < MaxAttempts && backend.Database.LostRace(failure))
            {
                // Apart, and further apart each time, so that the writers that collided do not collide again.
                await Task.Delay(Random.Shared.Next(1 << Math.Min(attempt, MaxRetryStep)));
            }
        }
    }

    async Task<Reply> RunAsync(HttpContext http, Route route, Form form, bool isRepeat)
    {
        using var call = new Call(backend, form);
        if (!route.IsPublic && !call.SignIn())
            return Reply.Error(StatusCodes.Status401Unauthorized, "The access token is not valid.");
        if (!route.IsPublic && !isRepeat && !backend.Limits.AllowsAccount(call.PlayerId))
            return TooFast;

        // A writer keeps its lane to the end, so a repeat finds the first answer even if it overtook it.
        if (route.Writes && await BeginWriteAsync(route, call) is { } earlier)
            return earlier;

        var answer = await route.Handle(call);
        var reply = answer as Reply ?? Reply.Json(answer);

        // A game that gave up waiting sends the call again, so this one must leave no trace.
        Refusal.If(http.RequestAborted.IsCancellationRequested, "The caller has gone.");
        backend.RecentAnswers.Keep(route, call, reply);
        await call.CommitAsync();
        return reply;
    }

    // Where the lane alone orders a player's writers, the kept answer is looked for before the writer's turn, which it
    // would otherwise lengthen for everyone.
    async Task<Reply?> BeginWriteAsync(Route route, Call call)
    {
        await call.TakeLaneAsync();
        var lookInTurn = true;
        if (backend.Database.LanesOrderWriters && backend.RecentAnswers.Find(route, call, out lookInTurn) is { } kept)
            return kept;

        await call.BecomeWriterAsync();
        return lookInTurn ? backend.RecentAnswers.Find(route, call) : null;
    }
}
