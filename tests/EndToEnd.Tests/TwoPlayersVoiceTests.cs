using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace EndToEnd.Tests;

/// <summary>
/// Voice between two game processes in the co-op lobby: with the headset switched on in each program's platform
/// settings, each one's stand-in microphone tone is decoded at the other at its pitch, and a self-mute turns that
/// player's card red on the other side. Player 1 searches first, so he makes the room; player 2 finds it and mutes himself.
/// </summary>
[Collection(TwoPlayersCollection.Social)]
public sealed partial class TwoPlayersVoiceTests
{
    const float ListenerTone = 440f, MuterTone = 660f;

    [Fact]
    public void Each_players_tone_is_decoded_at_the_other_and_a_self_mute_turns_his_card_red_there()
    {
        using var session = new TwoPlayersSession("voice");
        var listener = session.Start(1, "twoplayers_voice_listener.json", false, Crew(session, 1, ListenerTone));
        LogWatch.WaitFor(listener.DataFolder, "PunMonobehaviourProxy:OnCreatedRoom", HangGuard.Limit);
        var muter = session.Start(2, "twoplayers_voice_muter.json", false, Crew(session, 2, MuterTone));
        listener.WaitForExit(HangGuard.Limit);
        muter.WaitForExit(HangGuard.Limit);

        // Before the mute each hears the other's tone, loud and at its pitch.
        var muted = MutedLine(muter.UserId);
        var listenerLog = listener.Log;
        var mutedAt = listenerLog.IndexOf(muted, StringComparison.Ordinal);
        Assert.True(mutedAt >= 0, $"player 1 never showed player 2's card as self-muted (\"{muted}\"):\n{Tail(listenerLog)}");
        Assert.Contains("RGBA(1.000, 0.000, 0.000, 1.000)", Line(listenerLog, mutedAt));
        AssertHeard(listenerLog[..mutedAt], "player 1", MuterTone);
        AssertHeard(muter.Log, "player 2", ListenerTone);
        // After it, at most the frames already on their way arrive.
        Assert.True(Heard(listenerLog[mutedAt..]).Count <= 2, $"player 2's voice went on after his self-mute:\n{Tail(listenerLog[mutedAt..])}");

        AssertSameRoomEvents(listener, muter);
        foreach (var game in new[] { listener, muter })
            Assert.Equal((game.Name, 0L, 0L), (game.Name, session.Faults(game.UserId).Refused, session.Faults(game.UserId).Malformed));
        Assert.Equal((0L, 0L), session.TotalFaults());
    }

    // The co-op crew search from the shipped returning player, with the headset on and this player's tone in the platform settings.
    static string[] Crew(TwoPlayersSession session, int number, float toneHz)
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "dev", "platform.json")))!;
        settings["device"]!["headsetConnected"] = true;
        settings["voice"]!["microphones"]![0]!["toneHz"] = toneHz;
        var path = Path.Combine(session.DataFolder(number), "platform.json");
        File.WriteAllText(path, settings.ToJsonString());
        return ["--demo", "lobby", "--platform-dev", path];
    }

    static string MutedLine(string userId) => $"Lobby card of {userId}: muted himself";

    static void AssertHeard(string log, string who, float toneHz)
    {
        var heard = Heard(log);
        Assert.True(heard.Count >= 2, $"{who} decoded less than two seconds of the other's voice:\n{Tail(log)}");
        // The first second may start mid-stream; the steady ones carry the tone.
        foreach (var (level, pitch) in heard.Skip(1))
        {
            Assert.InRange(pitch, toneHz * 0.95f, toneHz * 1.05f);
            Assert.True(level > 0.05f, $"{who} heard the tone at level {level}");
        }
    }

    static List<(float Level, float Pitch)> Heard(string log) =>
        [.. HeardLine().Matches(log).Select(m => (float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)))];

    // Both name the same joins and master of the room.
    static void AssertSameRoomEvents(TwoPlayersGame first, TwoPlayersGame second)
    {
        static List<string> Room(TwoPlayersGame game) => [.. game.Events.Where(e => e.StartsWith("joined the room", StringComparison.Ordinal) || e.StartsWith("master ", StringComparison.Ordinal))];
        Assert.Equal(Room(first), Room(second));
        Assert.Contains("player " + second.UserId + " entered", first.Events);
    }

    static string Line(string log, int at)
    {
        var end = log.IndexOf('\n', at);
        return end < 0 ? log[at..] : log[at..end];
    }

    static string Tail(string log) => log.Length > 6000 ? log[^6000..] : log;

    [GeneratedRegex(@"Voice heard from player #\d+ on [^:]+: level ([0-9.]+), pitch ([0-9.]+) Hz")]
    private static partial Regex HeardLine();
}
