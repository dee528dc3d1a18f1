public partial class PlayerDataManager
{
    public partial struct PlayerData
    {
        /// <summary>
        /// Swaps the slot's entry inside the shared list and leaves the struct's own fields alone,
        /// so the method can be readonly and other copies of the profile holding the same list see
        /// the edit.
        /// </summary>
        public readonly void SetPrimary(string Name, int LoadoutIndex) => EditLoadout(LoadoutIndex, l => l with { PrimaryWeapon = Name });

        public readonly void SetSecondary(string Name, int LoadoutIndex) => EditLoadout(LoadoutIndex, l => l with { SecondaryWeapon = Name });

        public readonly void SetArmor(string Name, int LoadoutIndex) => EditLoadout(LoadoutIndex, l => l with { Armor = Name });

        public readonly void SetMask(string Name, int LoadoutIndex) => EditLoadout(LoadoutIndex, l => l with { Mask = Name });

        public readonly void SetCharacter(string Name, int LoadoutIndex) => EditLoadout(LoadoutIndex, l => l with { Character = Name });

        /// <summary>
        /// The old entry is ignored, so all five names are overwritten; pass the present name for a
        /// part that should stay. The slot itself must already exist.
        /// </summary>
        public readonly void SetAllInLoadout(string Primary, string Secondary, string Armor, string Mask, string Character, int LoadoutIndex) =>
            EditLoadout(LoadoutIndex, _ => new CurrentLoadout(Primary, Secondary, Armor, Mask, Character));

        // Loadout slots hold no equipment or consumables: these write the slot back as it is.
        public readonly void AddEquipment(int LoadoutIndex) => EditLoadout(LoadoutIndex, l => l);

        public readonly void RemoveEquipment(int LoadoutIndex) => EditLoadout(LoadoutIndex, l => l);

        public readonly void AddConsumable(int LoadoutIndex) => EditLoadout(LoadoutIndex, l => l);

        public readonly void RemoveConsumable(int LoadoutIndex) => EditLoadout(LoadoutIndex, l => l);

        /// <summary>The crate with a new opening time; free and crown crates are not kept in the slot list.</summary>
        public readonly Crates ChangeSecToOpen(Crates Crate, int timeSec) => KeepCrate(Crate, Crate with { SecToOpen = timeSec });

        /// <summary>The crate opening from now on, for <paramref name="timeSec"/> seconds of server time.</summary>
        public readonly Crates StartOpeningCrate(Crates Crate, int timeSec) => KeepCrate(Crate, Crate with
        {
            Status = Enumerations.CrateState.Openning,
            OpenningDate = Data.ServerTime!.Value.AddSeconds(timeSec),
            SecToOpen = -1,
        });

        /// <summary>
        /// Goes straight to ReplaceEqual without KeepCrate's type check, so the crate must be in
        /// the slot list whatever its type; otherwise the call throws.
        /// </summary>
        public readonly void ChangeCrateTimeAndNotification(Crates Crate, DateTime? newTime, string NotificationID) =>
            ReplaceEqual(Crates, Crate, Crate with { OpenningDate = newTime, NotificationID = NotificationID });

        /// <summary>
        /// The copy that KeepCrate returns is dropped here, so the new ID is kept only for a crate
        /// in the slot list.
        /// </summary>
        public readonly void ChangeNotificationID(Crates Crate, string ID) => KeepCrate(Crate, Crate with { NotificationID = ID });

        public readonly void ChangeCrateTuorialIndex(Crates Crate, int Index) => KeepCrate(Crate, Crate with { TutIndex = Index });

        /// <summary>
        /// Only Status changes; OpenningDate and SecToOpen keep what StartOpeningCrate put there.
        /// </summary>
        public readonly void ChangeCrateStatusToOpen(Crates Crate) => KeepCrate(Crate, Crate with { Status = Enumerations.CrateState.Opened });

        /// <summary>
        /// The sum starts from the entry passed in: 3 skulls with 2 added store 5. That entry then
        /// no longer equals the stored one, so a further edit needs the entry read again from
        /// Stack.
        /// </summary>
        public readonly void AddSkulls(MasterMission.MM MM, int Skulls) => ReplaceEqual(MasterMission.Stack, MM, MM with { Skulls = MM.Skulls + Skulls });

        public readonly void SetTutIndex(MasterMission.MM MM, int TutIndex) => ReplaceEqual(MasterMission.Stack, MM, MM with { TutIndex = TutIndex });

        /// <summary>
        /// Writes the same field in the same way as SetTutIndex; the argument's type tells it apart
        /// from the crate overload.
        /// </summary>
        public readonly void ChangeCrateTuorialIndex(MasterMission.MM MM, int Index) => ReplaceEqual(MasterMission.Stack, MM, MM with { TutIndex = Index });

        public readonly void ChangeNotificationID(MasterMission.MM MM, string ID) => ReplaceEqual(MasterMission.Stack, MM, MM with { NotificationID = ID });

        /// <summary>
        /// Both values are overwritten, so a null Date clears the unlock time.
        /// </summary>
        public readonly void DailyGiftStatusAndTime(DailyGift.DG old, Enumerations.DailyGiftState Status, DateTime? Date) =>
            ReplaceEqual(DailyGift.Stack, old, CopyGift(old, Status, Date));

        /// <summary>
        /// Keeps the old unlock time and changes only the state, with adUnlocked choosing between
        /// the two results.
        /// </summary>
        public readonly void DailyGiftCollected(DailyGift.DG old, bool adUnlocked) =>
            ReplaceEqual(DailyGift.Stack, old, CopyGift(old, adUnlocked ? Enumerations.DailyGiftState.AdUnlocked : Enumerations.DailyGiftState.Collected, old.UnlockTime));

        /// <summary>
        /// Assigns a field of this struct, so unlike the list edits it reaches only the copy of the
        /// profile it is called on.
        /// </summary>
        public void CycleIndexes(CrateCycleIndexes arg) => CrateCycleIndexes = arg;

        /// <summary>The profile's own copy of the configured tutorial steps; the first step becomes current.</summary>
        public void InitializeTutorials(List<Assets.DataModels.OneTutorial> arg)
        {
            // Builds new step and card objects, so setting a field on the profile's steps leaves
            // the configured ones unchanged. A step without cards gets an empty list, not null.
            Tutorials = [.. arg.Select(t => new OneTutorial
            {
                Name = t.Name,
                Type = t.Type,
                ID = t.ID,
                CrateReward = t.CrateReward,
                SafehouseCash = t.SafehouseCash,
                InstantCash = t.InstantCash,
                OffsoreCash = t.OffsoreCash,
                Diamonds = t.Diamonds,
                SkullsToGive = t.SkullsToGive,
                Reputation = t.Reputation,
                Cards = [.. (t.Cards ?? []).Select(c => new TutCards { ItemID = c.ItemID, NumberOfCards = c.NumberOfCards })],
            })];
            // With no steps configured, index 0 would point past the end of the list, so -1 is
            // set.
            TutorialIndex = Tutorials.Count > 0 ? 0 : -1;
        }

        /// <summary>Challenge progress from document objects; a missing id, step, rank or status fails.</summary>
        public static List<PlayerChallengeData> GetChallenges(List<BackendService.Data> response) =>
        [
            .. response.Select(c => new PlayerChallengeData
            {
                ID = ProfileDocument.RequiredInt(c, "ID", "Challenge"),
                CurrentStep = ProfileDocument.RequiredInt(c, "CurrentStep", "Challenge"),
                StartDate = DateOrNone(c.GetString("StartDate")),
                EndDate = DateOrNone(c.GetString("EndDate")),
                ReloadDate = DateOrNone(c.GetString("ReloadDate")),
                Status = ProfileDocument.ValueName<Enumerations.ChallengeStatus>(c, "Status", "Challenge"),
                UnlocksAtRank = ProfileDocument.RequiredInt(c, "UnlocksAtRank", "Challenge"),
            }),
        ];

        /// <summary>
        /// Needs the server time to be known: reading Value on an unset time throws.
        /// </summary>
        public readonly TimeSpan GetTimeSpanSinceCreatedAccount() => Data.ServerTime!.Value - AccountCreatedDate;

        // An absent text converts like a null one, to the earliest date; only the empty text gives none.
        static DateTime? DateOrNone(string? text) => text is { Length: 0 } ? null : text.ToDateTime();

        /// <summary>
        /// The change function gets the present entry, and its result is stored in the same slot. A
        /// bad index throws before the function runs.
        /// </summary>
        readonly void EditLoadout(int index, Func<CurrentLoadout, CurrentLoadout> change)
        {
            // The list may be null on a profile; this gives a clear message in place of a null
            // reference error.
            var slots = CurrentLoadout ?? throw new InvalidOperationException("The profile has no loadout slots.");
            slots[index] = change(slots[index]);
        }

        /// <summary>
        /// Returns the copy whether or not it was stored. ChangeSecToOpen and StartOpeningCrate
        /// hand it on, which is how a caller gets the changed free or crown crate.
        /// </summary>
        readonly Crates KeepCrate(Crates crate, Crates copy)
        {
            // These two types are not in the slot list, so ReplaceEqual would find no match and
            // throw.
            if (crate.Type is not (Enumerations.CrateType.FreeCrate or Enumerations.CrateType.CrownCrate))
                ReplaceEqual(Crates, crate, copy);
            return copy;
        }

        /// <summary>
        /// Copies field by field and takes only the state and unlock time from the arguments. A
        /// field added to the gift type must be listed here too, or each status change resets it to
        /// its default.
        /// </summary>
        static DailyGift.DG CopyGift(DailyGift.DG old, Enumerations.DailyGiftState state, DateTime? unlockTime) => new()
        {
            Type = old.Type,
            Reward = old.Reward,
            Quantity = old.Quantity,
            QuantityList = old.QuantityList,
            Rarity = old.Rarity,
            CardType = old.CardType,
            NotificationID = old.NotificationID,
            ShortCode = old.ShortCode,
            GiftState = state,
            UnlockTime = unlockTime,
        };

        /// <summary>Puts <paramref name="copy"/> where the first entry equal to <paramref name="old"/> was; fails, changing nothing, when none is.</summary>
        static void ReplaceEqual<T>(List<T> list, T old, T copy)
        {
            // The first equal entry wins when there are duplicates; -1 means none was found.
            var position = list.IndexOf(old);
            // A position of -1 makes Insert throw before the list is touched. Both steps modify
            // the list, so do not call this inside a foreach over it.
            list.Insert(position, copy);
            // The insert pushed the old entry one place on: replacing B in A, B, C gives A, copy,
            // B, C, and index 2 is removed.
            list.RemoveAt(position + 1);
        }
    }
}
