using Kestrelfen.Loomcraft;

namespace Zell.Reliability;

/// <summary>What a child game process does: save in a loop until killed, or launch once and say whether it could save.</summary>
internal static class ChildModes
{
    /// <summary>Prints "start GLOBAL PLAYER whole|torn saving|refused", then saves both records with a rising counter forever, printing "saved N" after each.</summary>
    public static int SaveLoop(string dataDirectory)
    {
        var game = new HeadlessGame(dataDirectory);
        var globals = game.Globals;
        var global = globals.currGlobalData.IntValue(HeadlessGame.CounterKey);
        var player = globals.currPlayerData.IntValue(HeadlessGame.CounterKey);
        var torn = game.Saves.Notices.Contains(SaveManager.NOTICE_MOVED_ASIDE) ? "torn" : "whole";
        Console.WriteLine($"start {global} {player} {torn} {(game.Saves.SavingAllowed ? "saving" : "refused")}");
        for (var n = Math.Max(global, player) + 1; ; n++)
        {
            globals.currGlobalData.SetIntValue(HeadlessGame.CounterKey, n);
            globals.currPlayerData.SetIntValue(HeadlessGame.CounterKey, n);
            globals.SaveGlobalData();
            globals.SavePlayerData();
            Console.WriteLine($"saved {n}");
        }
    }

    /// <summary>Launches the game once, runs a few frames and prints "saving" or "refused".</summary>
    public static int Launch(string dataDirectory)
    {
        var game = new HeadlessGame(dataDirectory, settleFrames: 20);
        Console.WriteLine(game.Saves.SavingAllowed ? "saving" : "refused");
        return game.Runtime.Errors.Count == 0 ? 0 : 1;
    }
}
