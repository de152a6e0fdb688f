using Jov.Engine;

namespace Jov.Game.Scripts.Core.Components;

/// <summary>
/// The on-screen notice of the running game, in every scene: plain words about progress that was not
/// saved or could not be read. Game code posts here; the host's <see cref="JOVNoticeBoard"/> holds the lines.
/// Without a running host, posts are dropped (nothing could show them).
/// </summary>
public static class JOVNotice
{
    /// <summary>The running host's board (one is made, without a banner, when the game did not install one).</summary>
    public static JOVNoticeBoard? Board
    {
        get
        {
            if (!Runtime.IsRunning)
            {
                return null;
            }
            var services = Runtime.Current.Services;
            var board = services.Find<JOVNoticeBoard>();
            if (board is null)
            {
                board = new JOVNoticeBoard(Runtime.Time, buildBanner: null);
                services.Register(board);
            }
            return board;
        }
    }

    /// <inheritdoc cref="JOVNoticeBoard.Keep"/>
    public static void Keep(string key, string text) => Board?.Keep(key, text);

    /// <inheritdoc cref="JOVNoticeBoard.Tell"/>
    public static bool Tell(string key, string text) => Board?.Tell(key, text) ?? false;

    /// <inheritdoc cref="JOVNoticeBoard.Clear"/>
    public static void Clear(string key) => Board?.Clear(key);

    /// <inheritdoc cref="JOVNoticeBoard.IsShown"/>
    public static bool IsShown(string key) => Board?.IsShown(key) ?? false;
}
