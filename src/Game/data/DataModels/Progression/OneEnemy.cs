namespace Assets.DataModels;

/// <summary>One enemy or companion type; the documents key its members by letter.</summary>
public class OneEnemy
{
    /// <summary>Type name: the enemy's name, or the companion's object name without "(Clone)".</summary>
    public string? A { get; set; }

    /// <summary>Damage multiplier of hits to the head.</summary>
    public float B { get; set; }

    /// <summary>Damage multiplier of hits to the body.</summary>
    public float C { get; set; }

    /// <summary>Damage multiplier of hits to the upper arms.</summary>
    public float D { get; set; }

    /// <summary>Damage multiplier of hits to the forearms.</summary>
    public float E { get; set; }

    /// <summary>Damage multiplier of hits to the upper legs.</summary>
    public float F { get; set; }

    /// <summary>Damage multiplier of hits to the lower legs.</summary>
    public float G { get; set; }

    /// <summary>Parameters by span: element 0 the base values, element k (k ≥ 1) those of span k + 1.</summary>
    public List<EloParamaters>? H { get; set; }
}
