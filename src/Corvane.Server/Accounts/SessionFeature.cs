using Corvane.Server.ActionLog;

namespace Corvane.Server.Accounts;

/// <summary>Logging in, the heartbeat and the resync.</summary>
internal sealed class SessionFeature : IFeature
{
    public void Register(Routes routes)
    {
        routes.Answer<CTS_AccountLogin_MSG>(LogIn);
        // The heartbeat counts the time online and settles orders, which come out the same when it is answered afresh.
        routes.Answer<CTS_Ping_MSG>(
            (player, request) => player.Announce(new Pinged(request, new STC_Ping_MSG { Wtime = player.Now })).Reply,
            asGoodAfresh: true
        );
        routes.Answer<CTS_SyncBagAndSkill_MSG>(
            (player, _) => new STC_SyncBagAndSkill_MSG { UserInfo = MendedRecord(player) }
        );
        routes.Answer<CTS_Get_All_Data_MSG>(
            (player, _) => new STC_Get_All_Data_MSG { UserInfo = MendedRecord(player) }
        );
        // A copy that plays under an earlier login's number leaves the one that logged in last behind; the one that
        // plays under the latest is told how many of its batches have changed the record.
        routes.Observe<RecordChanged>(
            (player, changed) =>
            {
                var last = player.State<LastLogin>();
                if (!player.Sender.HasLoginNumber)
                    return;
                if (player.Sender.LoginNumber != last.Number)
                    last.ChangedUnderAnother = true;
                else
                    changed.ChangesUnderLogin = ++last.ChangesUnderLatest;
            }
        );
        // The whole record tells every owned line.
        routes.Observe<DUserInfo>((player, _) => player.State<SkillNews>().Heard());

        // The timed features observe this reply and add their elements.
        routes.Answer<CTS_OpenMainUI_MSG>((_, _) => new STC_OpenMainUI_MSG());
    }

    private static STC_AccountLogin_MSG LogIn(Player player, CTS_AccountLogin_MSG request)
    {
        var last = player.State<LastLogin>();
        last.Language = request.Language;
        var isNew = last.DeviceId == null;
        // Only the gatekeeper of the game's own server lets a login with a record make its account. A record that holds
        // no action yet is taken back before action 0, which is not the same as none taken.
        long? takenBefore =
            isNew && request.Record != null && player.Options.ServesOneGame ? TakenBack.GiveTo(player, request) : null;
        if (takenBefore != null)
            (isNew, last.DeviceId) = (false, player.Sender.DeviceId);
        else if (isNew)
            StartingState.GiveTo(player);

        var heldPlayApplied = HoldsOnlyApplied(player, request);
        var linesMended = SkillBooks.LearnHeld(player);
        // The record erases whatever the game has not sent yet, so it goes only where the game's copy is worthless, or
        // where it holds nothing that the server lacks and the record has lines that the game's does not.
        var sameDevice = last.DeviceId == player.Sender.DeviceId;
        var sendsRecord =
            request.Stc
            || !sameDevice
            || IsBehind(player, request)
            || linesMended && (heldPlayApplied || HoldsNothing(player, request));
        var versionChanged = last.AppVersion != player.Sender.ClientVersion;
        // A copy of the data folder shares its device id with the one it was copied from, and a claim, a purchase or a
        // mail taken by the other numbers no action, so only the login that came between, the other's play under its
        // own login's number while both ran, or play under the same login after the copy was taken in the middle of
        // its session, tells that its bag and levels may be behind: it sends its log and then takes the record, which
        // erases nothing.
        var playedSince =
            sameDevice
            && request.HasLastLoginNumber
            && (
                request.LastLoginNumber != last.Number
                || last.ChangedUnderAnother
                || request.HasLastLoginChanges && request.LastLoginChanges != last.ChangesUnderLatest
            );
        last.DeviceId = player.Sender.DeviceId;
        last.AppVersion = player.Sender.ClientVersion;
        last.Number++;
        (last.ChangedUnderAnother, last.ChangesUnderLatest) = (false, 0);

        var reply = new STC_AccountLogin_MSG
        {
            UserId = player.UserId,
            Name = player.Record.Name,
            CreateUser = isNew,
            SameDevice = sameDevice,
            Timestamp = player.Now,
            TimeZoneRawOffset = player.UtcOffsetMinutes / 60,
            TimeZoneOffsetMinutes = player.UtcOffsetMinutes,
            Seed = player.Custom.RandSeed,
            UserInfo = sendsRecord ? player.FullRecord() : null,
            AppVersionChanged = (versionChanged || playedSince) && !sendsRecord,
            HeldPlayApplied = heldPlayApplied,
            LoginNumber = last.Number,
        };
        if (takenBefore is { } next)
            reply.RecordTakenBefore = next;
        return reply;
    }

    /// <summary>
    /// Whether each action that the game holds unacknowledged is one that was applied here as it is, as a restored backup
    /// holds those that its device sent after the copy was made: the record then takes the place of nothing.
    /// </summary>
    private static bool HoldsOnlyApplied(Player player, CTS_AccountLogin_MSG request)
    {
        if (!request.HasHeldActionsFrom || !request.HasNextActionSeq)
            return false;
        // Beyond the first that the server can tell apart, the rest are taken as those.
        var held = request.NextActionSeq - request.HeldActionsFrom;
        if (held <= 0 || request.HeldDigests.Count != Math.Min(held, ActionDigest.Kept))
            return false;
        var applied = player.State<AppliedActions>();
        return request.NextActionSeq <= player.Custom.ActionSeqMax
            && request
                .HeldDigests.Select((digest, i) => applied.IsRepeat(request.HeldActionsFrom + i, digest))
                .All(same => same);
    }

    private static bool HoldsNothing(Player player, CTS_AccountLogin_MSG request) =>
        request.HasHeldActionsFrom
        && request.HasNextActionSeq
        && request.HeldActionsFrom == request.NextActionSeq
        && request.NextActionSeq == player.Custom.ActionSeqMax;

    /// <summary>The record for a resync, with the lines of the books that it holds.</summary>
    private static DUserInfo MendedRecord(Player player)
    {
        SkillBooks.LearnHeld(player);
        return player.FullRecord();
    }

    /// <summary>
    /// A restored backup or an older copy of the data folder numbers its next action below what the server has applied.
    /// Its log would be skipped as if already here, and the play that the server has would be missing on the device.
    /// </summary>
    private static bool IsBehind(Player player, CTS_AccountLogin_MSG request) =>
        request.HasNextActionSeq && request.NextActionSeq < player.Custom.ActionSeqMax;
}
