using Arcanith.Game;
using Arcanith.Testing;

namespace Arcanith.Tests.Social;

/// <summary>Two games on one server, talking through the chat strip under the battle.</summary>
public sealed class LiveChatTests
{
    private static readonly Dictionary<string, string> ChatOn = new() { [SocketController.ConnectSetting] = "true" };

    private static string Shown(string drawable) => RichText.Plain(drawable).Replace("\u2060", "");

    private static string LineOf(TestGame game)
    {
        game.App.MakeCurrent();
        return MainScreenControl.current.ChatLine.Text;
    }

    /// <summary>
    /// Steps both games, each step taking at least its own share of real time, until the condition holds. The limit is
    /// generous: a loaded machine is slow, and how fast a message travels is measured by the chat's load run, not here.
    /// </summary>
    internal static void PlayBoth(TestGame a, TestGame b, Func<bool> condition, double withinSeconds)
    {
        for (var steps = withinSeconds * Clock.StepsPerSecond; !condition(); steps--)
        {
            if (steps <= 0)
                throw new TimeoutException($"Played {withinSeconds} s without both games hearing it.");
            a.Play(1.0 / Clock.StepsPerSecond);
            b.Play(1.0 / Clock.StepsPerSecond);
            Thread.Sleep(TimeSpan.FromSeconds(1.0 / Clock.StepsPerSecond));
        }
    }

    [Fact]
    public void What_one_player_types_both_see_literally()
    {
        // A server of their own: the shared one carries the chat of other tests running meanwhile.
        using var server = TestServer.Start();
        using var a = TestGame.Launch(seed: 1, server: server, settings: ChatOn);
        a.StartPlaying();
        using var b = TestGame.Launch(seed: 2, server: server, settings: ChatOn);
        b.StartPlaying();
        var greeting = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.mannerChattingPlease);
        // The greeting comes once each, when the channel is joined.
        PlayBoth(a, b, () => Greeted(a) && Greeted(b), 20);
        bool Greeted(TestGame game) =>
            game.App.Scene.Get<ChattingManager>().Messages.SingleOrDefault()?.message == greeting;

        a.App.MakeCurrent();
        a.Tap("chatInput");
        a.Type("hi <b>");
        a.Press(Key.Enter);
        PlayBoth(a, b, () => LineOf(a).Contains("hi") && LineOf(b).Contains("hi"), 20);

        foreach (var game in new[] { a, b })
        {
            var line = LineOf(game);
            // Neither has taken a name yet: both speak as guests.
            Assert.Equal(TextUnit.GetText(StringFileName.defaults, "chatGuest") + ": hi <b>", Shown(line));
            Assert.DoesNotContain(RichText.Parse(line), run => run.Bold);
        }
        Assert.Equal(LineOf(a), LineOf(b));
        a.App.MakeCurrent();
        Assert.Equal("", ChattingUIControl.current.ChatInput!.Text);

        // A lost connection comes back on its own, and the player is announced on it again.
        var socket = a.App.Scene.Get<SocketController>();
        socket.DropConnection();
        PlayBoth(a, b, () => !socket.IsConnected, 20);
        PlayBoth(a, b, () => socket.IsConnected, 30);
        // Sent the moment the connection is back, with no step played since: the server has not yet heard who plays
        // here, nor taken the channel's join. The words wait for the join instead of being refused and lost.
        a.App.MakeCurrent();
        var chat = a.App.Scene.Get<ChattingManager>();
        Assert.True(InputManager.current.Done("back"));
        PlayBoth(a, b, () => Shown(LineOf(a)).EndsWith(": back") && Shown(LineOf(b)).EndsWith(": back"), 20);
        a.App.MakeCurrent();
        Assert.True(chat.InChannel);
        var trouble = TextUnit.GetText(StringFileName.defaults, "chattingServerNotGood");
        Assert.DoesNotContain(chat.Messages, message => message.message == trouble);
    }
}
