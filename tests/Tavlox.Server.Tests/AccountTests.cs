/*
 * Tests accounts over the server's own HTTP calls: sign-up, tokens, passwords, reset links by
 * mail, store tickets and the limit on attempts. Most tests sign up through the base class, act as
 * that client or as Guest, and judge the answer's status or fields. Where settings or stored data
 * must change, the test calls Stop, changes them, and lets the next request meet a server started
 * with the new state. Time passes only through PassDays, except where a test uses the system
 * clock.
 */
using netDumbster.smtp;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Tavlox.Server.Accounts;
using Tavlox.Server.Wire;

namespace Tavlox.Server.Tests;

public sealed class AccountTests : ServerTest
{
    // For what the server does after it has answered, on a machine that is busy with other work: only a hang runs out.
    static readonly TimeSpan BackgroundPatience = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_new_account_owns_its_starter_set_and_has_every_tutorial_ahead_of_it()
    {
        var answer = Register("ann");
        var data = SignedIn(answer).Get("ApiTavlox/loadTavloxDataConnected");

        Assert.True(answer.Bool("AccessToken.token.register"));
        Assert.Equal("ann", data.Text("ApiTavlox.ApiUser.username"));
        // Of the test's catalogue only the crates have a starting stock; the rest is for chests to bring.
        Assert.Equal([Client.Crate], data.Ints("ApiTavlox.ApiUser.ApiUserElementInventory", "apiInfoElementIdInfoElement"));
        Assert.All(
            ["editTutorialStep", "adventureTutorialStep", "shopTutorialStep", "fastPublishStep"],
            step => Assert.Equal(0, data.Int("ApiTavlox.ApiUser.ApiUserData." + step)));
        // There is no play tutorial to take.
        Assert.Equal(-1, data.Int("ApiTavlox.ApiUser.ApiUserData.playTutorialStep"));
        // A guest's answer has no user at all, yet the links are there for guest and player alike.
        var guest = Guest.Get("ApiTavlox/loadTavloxDataUnconnected").Accepted();
        Assert.Null(guest.Find("ApiTavlox.ApiUser"));
        Assert.True(guest.Find("ApiTavlox.Links") is System.Text.Json.Nodes.JsonObject && data.Find("ApiTavlox.Links") is not null);
    }

    // Accounts used to start with the catalogue's old stock of everything; an upgrade must not take it from them.
    [Fact]
    public void An_account_stored_before_the_small_starter_set_keeps_its_collection_and_a_new_one_gets_the_set()
    {
        const int Bush = 7001;
        var ann = SignUp();
        // Written straight to the database: two bushes gained on top of whatever the old starting
        // stock gave.
        Arrange(db => db.Add(new Shop.Stock { PlayerId = ann.Id, ObjectId = Bush, Gained = 2 }));
        Stop();
        // Each database kind has its own migrations, so the same step back has a different name in
        // each.
        if (DatabaseSetting is null)
            MigrateBackTo("20261230210700_LimitedCodeUses");
        else
            MigratePostgresBackTo("20261230210703_LimitedCodeUses");

        // This request starts the server again and so runs the upgrade; Bob signs up after it,
        // while Ann was stored before.
        var bob = SignUp("bob");

        // Ann's two gained bushes are added to the legacy stock, and her crates are the legacy
        // stock alone. Bob has no bushes and only the present crate stock.
        Assert.Equal((Economy.LegacyStarterStock + 2, Economy.LegacyStarterStock), (ann.StockOf(Bush), ann.StockOf(Client.Crate)));
        Assert.Equal((0, CrateStock), (bob.StockOf(Bush), bob.StockOf(Client.Crate)));
    }

    [Fact]
    public void Names_and_addresses_are_unique_whatever_their_case_but_a_resent_sign_up_signs_in()
    {
        var ann = SignUp();

        // Each attempt changes one thing about an otherwise acceptable sign-up: a name or address
        // that differs only in case, a wrong password for a taken name, a name that is not given
        // out, a short password, and line breaks that would add a mail header.
        Register("ANN", new { Email = "other@example.com" }).Refused();
        Register("bob", new { Email = "Ann@Example.com" }).Refused();
        Register("ann", new { Password = "somebody else" }).Refused();
        Register("tavlox").Refused();
        Register("bob", new { Password = "short" }).Refused();
        Register("bob", new { Email = "bob@example.com\r\nBcc: eve@example.com" }).Refused();
        // The same name, address and password again lead to the same account, so a client that
        // missed the first answer can simply repeat it.
        Assert.Equal(ann.Id, SignUp().Id);
        Assert.True(Guest.Get("ApiUsers/checkIfUsernameExist", new { Username = "Ann" }).Bool("Answer"));
        Assert.False(Guest.Get("ApiUsers/checkIfEmailExist", new { Email = "bob@example.com" }).Bool("Answer"));
    }

    [Fact]
    public void A_token_lapses_after_a_season_unused_and_each_use_renews_it()
    {
        var (ann, bob) = (SignUp(), SignUp("bob"));
        // The renewal is written after the answer has gone out, so this waits until the session
        // row carries the present time. Without the wait, the clock could move on before the use
        // was recorded.
        void UseAnn()
        {
            ann.Me().Accepted();
            Assert.True(SpinWait.SpinUntil(Renewed, BackgroundPatience));
        }

        bool Renewed()
        {
            using var reader = Server.Backend.Database.Read();
            return reader.Db.Sessions.Any(session => session.PlayerId == ann.Id && session.LastUsedAt == Now.UtcDateTime);
        }

        PassDays(60);
        UseAnn();
        PassDays(60);
        UseAnn();

        // Both tokens are 120 days old. Ann's was never unused for more than 60 of them, Bob's was
        // unused for all 120, so only his has lapsed.
        Assert.Equal(401, bob.Me().Status);
        SignedIn(LogIn("bob")).Me().Accepted();
    }

    // On the real clock, which the upgrade reads.
    [SqliteFact]
    public void A_token_issued_long_before_tokens_could_lapse_still_signs_in_after_the_upgrade()
    {
        Options = Options with { Clock = TimeProvider.System };
        var ann = SignUp();
        Stop();
        // Steps back to the older schema and makes the session a year old. The token must still
        // work after the upgrade, so its age must not be counted from CreatedAt.
        MigrateBackTo("20261229073133_ListedDayAndSearch", "UPDATE Sessions SET CreatedAt = datetime('now', '-1 year')");

        ann.Me().Accepted();
    }

    [Fact]
    public void Logging_out_ends_one_token_and_a_new_password_ends_the_others()
    {
        var first = SignUp();
        // Three tokens for one account: the first is logged out, the second changes the password,
        // and the third shows what happens to a bystander.
        var (second, third) = (SignedIn(LogIn("ann")), SignedIn(LogIn("ann")));

        first.Post("ApiUsers/logout").Accepted();
        Assert.Equal(401, first.Me().Status);
        Assert.Equal(first.Id, second.Get("ApiUsers/getMyUserId").Text("accessToken.token.userId"));

        second.Post("ApiUsers/change-password", new { oldPassword = "a wrong guess", newPassword = "a new secret" }).Refused();
        // The answer to a password change carries a token of its own, which is the one to go on
        // with.
        var changed = second.Post("ApiUsers/change-password", new { oldPassword = Password, newPassword = "a new secret" });
        SignedIn(changed).Me().Accepted();
        Assert.Equal(401, third.Me().Status);
        LogIn("ann").Refused();
        LogIn("ann", "a new secret").Accepted();
    }

    [Fact]
    public void Neither_passwords_nor_tokens_reach_the_disk()
    {
        var ann = SignUp();
        Stop();

        var stored = StoredText();
        // Finding the address proves that the stored text was really read; otherwise the two
        // checks below would pass on nothing.
        Assert.Contains("ann@example.com", stored);
        Assert.DoesNotContain(Password, stored);
        Assert.DoesNotContain(ann.Token, stored, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_reset_link_is_mailed_and_works_once_and_within_the_hour()
    {
        using var sink = SimpleSmtpServer.Start();
        Options = Options with { Mail = new MailSettings(new Uri($"smtp://127.0.0.1:{sink.Configuration.Port}"), "game@example.org") };
        var ann = SignUp();
        Answer Ask(string email) => Guest.Post("/request-password-reset", new { email });
        // Cuts the path from "/reset-" up to the next white space, without the host, so that Guest
        // sends it to the server under test.
        string Link() => Regex.Match(Text(Received(sink, 1).Single()), @"/reset-\S+").Value;

        // The answers must be identical, so that asking does not tell whether an address has an
        // account. Only the mail differs: one arrives, for Ann.
        Assert.Equal(Ask("nobody@example.com").ToString(), Ask("ann@example.com").ToString());
        var mail = Assert.Single(Received(sink, 1));
        Assert.Equal("ann@example.com", mail.ToAddresses.Single().Address);
        // A tenth of a day is 2.4 hours, past the hour that a link lasts.
        PassDays(0.1);
        Assert.Equal(422, Guest.Post(Link(), new { password = "a new secret" }).Status);

        // Emptied so that Link finds only the new mail; with the old one still there, Single would
        // throw.
        sink.ClearReceivedEmail();
        Ask("ann@example.com");
        // Opening the link does not use it up; only the accepted post does, after which the same
        // link gives 422.
        Assert.Equal(200, Guest.Send("GET", Link()).Status);
        Assert.Equal(200, Guest.Post(Link(), new { password = "a new secret" }).Status);
        Assert.Equal(422, Guest.Post(Link(), new { password = "a third secret" }).Status);
        Assert.Equal(401, ann.Me().Status);
        LogIn("ann", "a new secret").Accepted();
    }

    // The sink files a message a moment after it has said that it took it.
    static SmtpMessage[] Received(SimpleSmtpServer sink, int count)
    {
        // If the time runs out, the array comes back as it is, and the caller's Single reports the
        // missing mail.
        SpinWait.SpinUntil(() => sink.ReceivedEmailCount >= count, BackgroundPatience);
        return sink.ReceivedEmail;
    }

    // As a mail reader shows it, with its transfer encoding undone.
    static string Text(SmtpMessage mail) => MimeKit.MimeMessage.Load(new MemoryStream(Encoding.UTF8.GetBytes(mail.Data))).TextBody ?? "";

    [Fact]
    public void Without_a_mail_server_a_reset_is_refused_with_a_reason_and_the_game_s_own_server_hands_the_link_back()
    {
        SignUp();
        Answer Ask(string email) => Guest.Post("/request-password-reset", new { email });

        Assert.Equal("NoMail", Ask("ann@example.com").Text("Result.Error.reason"));

        Stop();
        Options = Options with { HandsResetLinksToTheGame = true };
        var link = Ask("ann@example.com").Text("ResetLink");
        // Unlike the mailed reset, this mode says openly that an address is unknown.
        Assert.Equal("Unknown", Ask("nobody@example.com").Text("Result.Error.reason"));
        Assert.Equal(200, Guest.Post(new Uri(link).PathAndQuery, new { password = "a new secret" }).Status);
        LogIn("ann", "a new secret").Accepted();
    }

    [Fact]
    public void A_mail_server_that_cannot_be_reached_is_told_and_leaves_no_link()
    {
        using var sink = SimpleSmtpServer.Start();
        // A port that was just in use by the sink and is closed again, so a connection to it finds
        // nobody listening.
        var port = sink.Configuration.Port;
        sink.Stop();
        Options = Options with { Mail = new MailSettings(new Uri($"smtp://127.0.0.1:{port}"), "game@example.org") };
        SignUp();

        Assert.Equal("NotSent", Guest.Post("/request-password-reset", new { email = "ann@example.com" }).Text("Result.Error.reason"));
    }

    [Fact]
    public void A_store_sign_in_needs_a_ticket_that_the_store_vouches_for()
    {
        Answer SignIn(string ticket) => Guest.Post("ApiSteam/loginRegisterSteam", new { Ticket = ticket, Username = "ann" });
        // Even the good ticket is refused while no verifier is set.
        SignIn("good").Refused();
        Stop();
        Options = Options with { Tickets = new OneGoodTicket() };
        var emailAccount = SignUp();

        SignIn("forged").Refused();
        var player = SignedIn(SignIn("good"));
        // The e-mail account already holds the name "ann", so the store account is given "ann2".
        Assert.Equal("ann2", player.Me().Text("ApiUser.username"));
        Assert.Equal(player.Id, SignedIn(SignIn("good")).Id);
        // The ticket belongs to the store account by now and cannot be linked to a second one.
        Assert.Equal(417, emailAccount.Post("ApiSteam/linkSteamAccount", new { Ticket = "good" }).Status);

        Answer Link(Client who, string email) => who.Post("ApiUsers/linkTavloxAccount", new { Email = email, Password });
        Assert.Equal(417, Link(player, "ann@example.com").Status);
        Link(emailAccount, "thief@example.com").Refused();
        // Linking an address issues a new token in place of the one the player had.
        Assert.NotEqual(player.Token, Link(player, "store@example.com").Text("AccessToken.id"));
        Assert.True(LogIn("store").Bool("AccessToken.accountInfo.hasSteam"));
    }

    [Fact]
    public void Attempts_are_limited_by_address_and_generously_on_loopback()
    {
        using var throttle = new Throttle(TimeProvider.System);
        int Allowed(Func<int, string> address) =>
            Enumerable.Range(1, 100).Count(attempt => throttle.Allows(IPAddress.Parse(address(attempt))));

        Assert.Equal(30, Allowed(_ => "203.0.113.5"));
        // These 100 addresses differ only at the end and still share 30 attempts, so IPv6 is
        // counted by network and not by single address.
        Assert.Equal(30, Allowed(attempt => $"2001:db8::{attempt}"));
        Assert.Equal(100, Allowed(_ => "127.0.0.1"));

        // Uses up the loopback allowance on the running server's own throttle, so that the next
        // real request from this machine is turned away.
        while (Server.Backend.Throttle.Allows(IPAddress.Loopback))
            continue;
        Assert.Equal(429, LogIn("ann").Status);
    }

    // The test's clock stands still, so all the attempts fall in one minute.
    [PostgresFact]
    public void Instances_of_one_database_count_the_attempts_of_an_address_together()
    {
        using var other = GameServer.Start(Options);
        // Counts the requests that were not answered with 429, whatever else the answer says.
        int Allowed(Uri server, int attempts) => Enumerable.Range(0, attempts).Count(_ =>
            new Client(() => server).Get("ApiUsers/checkIfUsernameExist", new { UserName = "ann" }).Status != 429);

        Assert.Equal(400, Allowed(Server.Address, 400));
        // 400 and 200 make 600 for the address over both servers. With a count of its own, the
        // second would have let all 400 through.
        Assert.Equal(200, Allowed(other.Address, 400));
    }

    /// <summary>
    /// Maps "good" to the fixed store identity "42" and anything else to null, a refusal. The
    /// identity being constant is what leads a repeated sign-in to the same account.
    /// </summary>
    sealed class OneGoodTicket : ITicketVerifier
    {
        public Task<string?> VerifyAsync(SignInService service, string ticket) => Task.FromResult(ticket == "good" ? "42" : null);
    }
}
