namespace Kurunoki.Game.SaveStore;

/// <summary>The one save store of the game, as the root object holds it: start-up opens it and sets it here,
/// and every helper that writes settings reaches it through here.</summary>
public static class GameStore
{
    private static MySQL? current;

    public static MySQL? Current
    {
        get => current;
        set => current = value;
    }

    /// <summary>The open store; reading it before start-up has opened it is a set-up error.</summary>
    public static MySQL Required => current ?? throw new InvalidOperationException("The save store is not open yet: start-up opens it before anything reads it.");
}
