public partial class MissionsBalance
{
    /// <summary>The mission records the balancing screen works on; every change replaces a record in its list.</summary>
    public static class MissionStr
    {
        /// <summary>One original mission with its derived copies and the rule's last result.</summary>
        public record struct OriginalMissionInfo
        {
            public int Mission_ID;
            public int Referent_ID;
            public string FullName;
            public string Name;
            public string SceneName;
            public string Description;
            public string TypeStr;
            public Enumerations.MissionType Type;
            public List<MissionInfo> Copies;
            public bool Checked;
            public bool Collapse;
            public int Span2Elo;
            public float PercentFactor;

            public OriginalMissionInfo()
            {
                FullName = Name = SceneName = Description = TypeStr = string.Empty;
                Copies = [];
            }

            public static void Change(OriginalMissionInfo el, int Span2Elo, float PercentFactor, List<OriginalMissionInfo> list) =>
                Replace(list, list.IndexOf(el), el with { Span2Elo = Span2Elo, PercentFactor = PercentFactor, Copies = [.. el.Copies] });

            public static void SetChecked(bool value, List<OriginalMissionInfo> list, OriginalMissionInfo el) =>
                Replace(list, list.IndexOf(el), el with { Checked = value, Copies = [.. el.Copies] });

            /// <summary>Sorts the copies of the mission with <paramref name="el"/>'s id by span, ties kept in order.</summary>
            public static void OrderBy(List<OriginalMissionInfo> list, OriginalMissionInfo el)
            {
                var index = list.FindIndex(m => m.Mission_ID == el.Mission_ID);
                if (index >= 0)
                    Replace(list, index, list[index] with { Copies = [.. list[index].Copies.OrderBy(c => c.OriginalEloSpan)] });
            }

            static void Replace(List<OriginalMissionInfo> list, int index, OriginalMissionInfo replacement)
            {
                if (index < 0)
                    return;
                list.Insert(index, replacement);
                list.RemoveAt(index + 1);
            }
        }

        /// <summary>One derived copy of a mission, made for one Elo span.</summary>
        public record struct MissionInfo
        {
            public int Mission_ID;
            public int Original_ID;
            public int EloRating;
            public int OriginalEloSpan;
            public int OldEloRating;
        }
    }
}
