using Assets.DataModels;

public partial class DataParserForGameSparks
{
    /// <summary>The weapon documents of a reply, keyed by letter as stored.</summary>
    public class WeaponParametersDesc
    {
        public List<WeaponDataModel> descriptions = [];
    }

    /// <summary>The attachment documents of a reply, keyed by letter as stored.</summary>
    public class AttachmentParametersDesc
    {
        public List<AttachmentDataModel> descriptions = [];
    }

    /// <summary>The armour documents of a reply.</summary>
    public class ArmorParametersDesc
    {
        public List<ArmorDataModel> descriptions = [];
    }

    /// <summary>The weapon weight sets of a reply.</summary>
    public class WeightDesc
    {
        public List<WeaponWeightSetDataModel> descriptions = [];
    }

    /// <summary>The armour weight sets of a reply.</summary>
    public class ArmorWeightDesc
    {
        public List<ArmorWeightSetDataModel> descriptions = [];
    }

    /// <summary>The Elo span sets of a reply.</summary>
    public class EloSpanDesc
    {
        public List<EloSpanSetDataModel> descriptions = [];
    }
}
