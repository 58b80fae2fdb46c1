/*
 * Watches that the saved account changes only when the player asked for it, and that no access
 * token leaks into the log or the files. Tokens are collected from the messages on the line, and
 * CheckTokens searches for them later. CheckAccount compares the saved token with the last one
 * seen; Touching and the platform's login events give leave for a change beforehand. WatchThisRun
 * has to be called after each restart.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Text.RegularExpressions;
using Trivo.Engine.Widgets;
using Trivo.Game.Core;
using VelnoraSDK;

namespace Trivo.Tests.Journeys.Chaos;

/// <summary>Guards the account and its tokens.</summary>
internal sealed partial class Watchdog
{
    private readonly Player player;
    private readonly Diary diary;
    /// <summary>
    /// Used as a set: the values mean nothing.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> tokens = [];
    private string token = "";
    private long? account;
    private bool mayChangeAccount;

    public Watchdog(Player player, Diary diary)
    {
        (this.player, this.diary) = (player, diary);
        player.Line.Overhear = body => Token().Matches(body).ToList().ForEach(match => tokens[match.Value] = true);
        WatchThisRun();
    }

    public void WatchThisRun()
    {
        CheckAccount();
        VelnoraPlatformManager.OnLogOutReceived.Subscribe(() => mayChangeAccount = true);
        VelnoraPlatformManager.OnNewLoginReceived.Subscribe(_ => mayChangeAccount = true);
    }

    /// <summary>
    /// The leave stays until an account change uses it up, since the change may come long after the
    /// touch.
    /// </summary>
    public void Touching(Vector2 point) =>
        mayChangeAccount |= player.Host.Runtime.Input.HitTest(point)?.GetInParents<Button>()?.Reads("اکانت جدید") == true;

    public void CheckAccount()
    {
        var saved = player.Host.Runtime.Device.SaveData.Load(PrefKeys.AccessToken, "");
        if (saved == token)
            return;

        // Another token of the same account, one kept or renewed, is the same player; another account needs the player's word.
        var owner = saved == "" ? null : player.Probe.OwnerOf(saved);
        // An emptied token has no owner, so it counts as another account and needs leave too.
        var isOtherAccount = owner != account;
        if (token != "" && isOtherAccount && !mayChangeAccount)
            throw player.Failure("The saved account was lost.");
        if (saved != "" && owner is null)
            throw player.Failure("The saved token opens no account.");
        // A renewed token of the same account keeps a leave already given; a change of account
        // spends it.
        if (token != "" && isOtherAccount)
            diary.Note("account changed");
        (token, account, mayChangeAccount) = (saved, owner, mayChangeAccount && !isOtherAccount);
    }

    /// <summary>The log of this run, and every file but the save data and the downloads.</summary>
    public void CheckTokens()
    {
        // The save data has to hold the token, so it is left out of the search.
        var texts = Directory.EnumerateFiles(player.Host.Runtime.Options.DataDirectory, "*", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith("save.json") && !file.Contains("packages"))
            .Select(file => (Where: file, Text: File.ReadAllText(file)))
            .Concat(player.Host.Log.Select(entry => (Where: $"the log: {entry.Text}", entry.Text)));
        foreach (var (where, text) in texts)
        {
            if (tokens.Keys.Any(text.Contains))
                throw player.Failure($"A token is in {where}");
        }
    }

    [GeneratedRegex("[0-9a-f]{64}")]
    private static partial Regex Token();
}
