/*
 * Declares the seed command and carries it out on one profile of a data folder. Describe turns the
 * parsed options into a LaunchOptions and a SeedPlan; Run opens the profile, starts a backend on
 * the same data folder and gives the plan to its seeder. When friends are asked for,
 * JoinSocialNetwork first rewrites the plan with social ids, so it has to come before Prepare. The
 * exit code is 0 once the account's summary is printed, and 1 when a StartupException or
 * ArgumentException refuses the job.
 */
using System.CommandLine;
using System.Globalization;
using Mosaira.Backend;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Desktop;
using Mosaira.Plugins.Social;
using Mosaira.Runtime.Storage;

namespace Mosaira.Dev;

/// <summary>Prepares a profile's account, so that anything late in the game can be looked at in a minute.</summary>
sealed class SeedCommand : IDevCommand
{
    const string PlayerName = "Robin";

    /// <summary>
    /// The order counts, since --friends N takes the first N names, and the length is the limit
    /// that the help text prints.
    /// </summary>
    static readonly string[] FriendNames = ["Ada", "Bram", "Cleo", "Dario", "Emi", "Finn", "Gwen", "Hugo", "Iris", "Jun", "Kira", "Leo"];

    public Command Describe()
    {
        Option<string> data = new("--data") { HelpName = "DIR", Description = "The data folder to change", Required = true };
        Option<string> profile = new("--profile") { HelpName = "NAME", DefaultValueFactory = _ => LaunchOptions.DefaultProfile };
        // Nullable, so that a missing option reaches the plan as null and not as stage 0.
        Option<int?> stage =
            new("--stage") { HelpName = "N", Description = "The stage to play next; replaces the profile's stage records" };
        Option<bool> locked = new("--locked") { Description = "Stop before the lock, if that stage is the first of an episode" };
        Option<bool> rich = new("--rich") { Description = "Plenty of coins, gems and items, and every animal friend" };
        Option<int> friends =
            new("--friends")
            {
                HelpName = "N",
                Description = $"Up to {FriendNames.Length} friends near the player's stage. The profile then signs in with friends, as " +
                    $"{PlayerName} unless it has signed in as someone before, and that person's account is the one seeded",
            };
        Option<bool> inbox = new("--inbox") { Description = "One message of each kind" };
        CommandLine.RequireProfileName(profile);

        var command =
            new Command("seed", "Prepare an account for looking at the game.") { data, profile, stage, locked, rich, friends, inbox };
        // Take yields no names for 0 or a negative number and the whole list for anything above
        // its length, so --friends needs no range check. The social ids start empty;
        // JoinSocialNetwork fills them in.
        command.SetAction(parsed => Run(new(parsed.GetRequiredValue(data), parsed.GetRequiredValue(profile)), new()
        {
            Stage = parsed.GetValue(stage),
            Locked = parsed.GetValue(locked),
            Rich = parsed.GetValue(rich),
            Friends = [.. FriendNames.Take(parsed.GetValue(friends)).Select(name => new SeededFriend("", name))],
            Inbox = parsed.GetValue(inbox),
        }));
        return command;
    }

    static int Run(LaunchOptions options, SeedPlan plan)
    {
        try
        {
            using var profile = Profile.Open(options);
            using var backend = BackendHost.Start(new(options.DataFolder));
            Files.Use(profile.Folder);
            // Without friends the profile's sign-in settings stay as they are.
            if (plan.Friends.Count > 0)
                plan = JoinSocialNetwork(options, plan);
            // The device id ties the plan to this profile. Inspect then looks up what Prepare
            // returned, so the line printed below describes the seeded account and not the wishes
            // in the plan.
            var account = backend.Seeder.Inspect(backend.Seeder.Prepare(plan with { DeviceId = profile.DeviceId }));
            // The account's records were replaced behind the profile's back, so what it keeps of them is another game's.
            Model.ForgetCachedGame(account.Id.ToString(CultureInfo.InvariantCulture));
            Console.WriteLine(
                $"Account {account.Id}: stage {account.Stage}, episode {account.Episode}, {account.Coins} coins, {account.Cash} gems, " +
                $"{account.Messages} messages. Start it with ./play --data {options.DataFolder} --profile {options.Profile}");
            return 0;
        }
        catch (Exception refusal) when (refusal is StartupException or ArgumentException)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    /// <summary>
    /// Makes the friends people of the local network, and has the profile sign in to it by itself at the next start, as the
    /// person whose account is then the one seeded.
    /// </summary>
    static SeedPlan JoinSocialNetwork(LaunchOptions options, SeedPlan plan)
    {
        var people = new LocalPeople(options.DataFolder);
        var player = SocialNetworkSeed.SignIn(people, PlayerName);
        Sns.SetPlatform(Sns.Platform.FACEBOOK);
        Prefs.SetInt(Loader.LoginActionPref, 1);
        // The spread runs the query at once, so each friend has been added to the network, and has
        // an id there, before the plan is returned.
        return plan with
        {
            SocialId = player.Id,
            Friends = [.. plan.Friends.Select(friend => friend with { SocialId = SocialNetworkSeed.AddFriend(people, player, friend.Name).Id })],
        };
    }
}
