using Tavlox.Api;
using Tavlox.Server.Progress;

namespace Tavlox.Testing;

// New players sent down one first-time road.
public sealed partial class Journey
{
    /// <summary>
    /// A new account on a server that sends every new account down road <paramref name="group"/>, signed in and stopped
    /// before the first frame, for the road may lead anywhere.
    /// </summary>
    public static Journey NewPlayer(int group, bool story = false, string name = "Alice")
    {
        var game = new Journey(new FirstStepsGroups { Group = group, TellsStory = story }).Boot(null);
        StoredToken.Keep(game.Register(name));
        return game;
    }

    // A brand-new account, its road all ahead of it.
    string Register(string name)
    {
        Form account = new() { { "Language", "en" }, { "UserName", name }, { "Email", EmailOf(name) }, { "Password", Password } };
        var request = new HttpRequest(HttpMethod.Post, new Uri(ServerAddress, "api/ApiUsers/register")) { Form = account };
        return Json.ParseOrMissing(TestNetwork.Transfer(request).Answer?.Text)["AccessToken"]["token"].Text("id")
            ?? throw new JourneyFailure($"The server does not sign {name} up.");
    }

    /// <summary>What the server keeps of the player's tutorials: creation, adventure and edit, shop, fast publish.</summary>
    public (int Creation, int Adventure, int Shop, int FastPublish) TutorialSteps()
    {
        var profile = Call<UserData>(done => ApiConnection.UserLoadProfile(done)).profile;
        return (profile.editTutorialStep, profile.adventureTutorialStep, profile.shopTutorialStep,
            profile.fastPublishTutorialStep);
    }

    // An account that the journey signs up for its own ends has been down its first road already.
    void EndFirstRoad(string playerId)
    {
        ChangeOnServer(db =>
        {
            var player = db.Players.Find(playerId)!;
            (player.EditTutorialStep, player.AdventureTutorialStep, player.ShopTutorialStep, player.FastPublishStep) = (-1, -1, -1, -1);
        });
    }
}
