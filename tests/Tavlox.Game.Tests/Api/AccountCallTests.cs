/*
 * Runs the client's account calls in a Journey, which holds the game and its current player. Call
 * sends one request and gives its result, or the whole answer with its Code when no type is named.
 * The steps of a test build on each other: an account must exist before it can be signed in to,
 * and what a sign-in returns is put in Main.UserData for the calls that follow.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using static Tavlox.Api.ApiConnection;

namespace Tavlox.Game.Tests;

/// <summary>The client against the real server: accounts and what is loaded at start-up.</summary>
public class AccountCallTests
{
    [Fact]
    public void An_account_is_made_signed_in_to_given_a_new_password_and_left()
    {
        using var game = Journey.AtStart();
        // The accent, the plus sign, and the ampersand, equals sign and space in the password all
        // change meaning if they're sent unescaped, so signing in with them again proves that they
        // arrive whole.
        const string email = "zoé+1@example.org";

        Assert.False(game.Call<bool>(done => CheckIfUsernameExist("Zoé", done)));
        Assert.True(game.Call<UserData>(done => UserRegister("fr", "Zoé", email, "first & =pass", done)).isJustRegister);
        Assert.True(game.Call<bool>(done => CheckIfUsernameExist("Zoé", done)));
        Assert.True(game.Call<bool>(done => CheckIfEmailExist(email, done)));
        // A wrong password is read from the answer's Code, as there is no user to return.
        Assert.Equal(SignInRefused, game.Call(done => UserLogin(email, "wrong password", done)).Code);

        var account = Main.UserData = game.Call<UserData>(done => UserLogin(email, "first & =pass", done));
        Assert.Equal((account.iD, true), (game.Call<UserData>(UserLoadID).iD, account.hasTavloxAccount));
        Assert.Equal(email, game.Call<UserData>(UserLoadProfile).emailUser);
        game.Call<HttpAnswer>(done => RegisterDevice(account.iD, "push-id", "ANDROID", done));
        game.Call<HttpAnswer>(done => UserResetPassword(email, done));
        game.Call<HttpAnswer>(UserGetAllCreations);

        // The change of password answers with a token, which takes the place of the old one in the
        // account before the logout.
        account.token = game.Call<UserData>(done => UserChangePassword("first & =pass", "second pass", done)).token;
        game.Call<HttpAnswer>(UserLogout);
        // After the logout, loading the signed-in user gives no result, and the new password opens
        // the account again.
        Assert.Null(game.Call(UserLoadID).Result);
        Assert.NotNull(game.Call<UserData>(done => UserLogin(email, "second pass", done)).token);
    }

    [Fact]
    public void What_needs_an_outside_service_is_refused_and_a_taken_address_says_so()
    {
        // Bob is signed in first so that his address is taken by the time Alice asks for it.
        using var game = Journey.SignedIn("Bob").SwitchTo("Alice");
        var token = Main.UserData.token;
        Action<Callback>[] calls =
        [
            done => SteamUserLogin("AB12", "Sam", "EN", done),
            done => MobileUserLogin("device", "Sam", "EN", done),
            done => AndroidUserLogin("device", "Sam", "EN", done),
            done => LinkSteamAccount("AB12", done),
            done => LinkAndroidAccount("device", done),
            done => Payment.CreateNewPayment("1", "SteamPayment", "EN", done),
            done => Payment.ConfirmSteamTransaction("1", done),
            done => ShopBuyPromo(1, "EN", "EUR", "SteamPayment", done),
        ];

        // The calls have different result types, so a refusal shows as null, as false or as a user
        // without a token.
        Assert.All(calls, call => Assert.True(game.Call(call).Result is null or false or UserData { token: null }));
        Assert.Equal(
            (false, AccountAlreadyExists), game.Call(done => linkTavloxAccount(Journey.EmailOf("Bob"), "any password", done)));
        // A refused sign-in must leave Alice's stored token as it was, or her session would be
        // lost.
        Assert.Equal(token, StoredToken.Value);
        Assert.False(game.Shows("CONGRATULATIONS, payment complete"));
    }

    [Fact]
    public void The_start_up_data_agrees_with_the_calls_that_fetch_its_parts()
    {
        using var game = Journey.SignedIn();

        var data = game.Call<GameData>(TavloxLoadData);
        var objects = game.Call<List<LevelObject>[]>(ElementReferenceLoadAll);

        // Compares the ids in order, list after list, so a different arrangement fails as well as
        // a missing object.
        Assert.Equal(Ids(data.Objects), Ids(objects));
        // Sorted by place in the inventory, because the order in which the list arrives isn't what
        // is checked here.
        Assert.Equal([1001, 1602, 2001],
            objects[(int)Universe.forest].OrderBy(e => e.positionInInventory).Take(3).Select(e => e.idBrickParent));
        Assert.Equal(data.Wardrobe!.All.Count, game.Call<Wardrobe>(LoadAllCustomizations).All.Count);
        Assert.All(data.Achievements, achievement => Assert.NotEqual(CONDITIONS.none, achievement.condition));
        Assert.All(
            data.Achievements.SelectMany(achievement => achievement.level), level => Assert.True(level!.reward!.value > 0));
        Assert.All(data.Ranks, division => Assert.NotEmpty(division.divisionLevelsList));
        Assert.True(data.Player!.inventory[CatalogueId.Checkpoint] > 0);
        // The data for a visitor who isn't signed in has the same type but no player, so readers
        // of Player must expect null.
        Assert.Null(game.Call<GameData>(TavloxLoadDataUnconnected).Player);

        // Emptied first, because the list is static and might still hold substances from the
        // start-up load.
        Substance.substanceList.Clear();
        game.Call(SubstanceLoadAll);
        Assert.True(Substance.substanceList.Count > 1);
        // Each id equals its place in the list, so a substance can be looked up by using its id as
        // the index.
        Assert.All(Substance.substanceList.Index(), entry => Assert.Equal(entry.Index, entry.Item.id));

        static IEnumerable<int> Ids(List<LevelObject>[] lists) =>
            lists.SelectMany(list => list).Select(entry => entry.idBrickParent);
    }
}
