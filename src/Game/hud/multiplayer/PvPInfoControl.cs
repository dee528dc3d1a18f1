/// <summary>
/// The kill feed of a PvP match: the newest line on top, every older line one step lower; lines that have faded out
/// are reused before a new one is made.
/// </summary>
public class PvPInfoControl : Behaviour
{
    const int LineHeight = 28;

    public PvPIconControl? IconTemplate;
    public Transform? IconParent;
    public int _initialOffset = 20;
    public int _offsetBetwenIcons = 5;

    readonly List<PvPIconControl> _usedInfos = [];

    /// <summary>A line naming killer and victim, both already wrapped in their side's colour.</summary>
    public void ShowInfo(string killerNameArg, string victimNameArg)
    {
        var line = _usedInfos.FirstOrDefault(info => info.Exists() && info.GetCGAlpha() == 0f);
        if (line is not null)
            _usedInfos.Remove(line);
        else if (IconTemplate.Exists())
        {
            line = Instantiate(IconTemplate.gameObject, IconParent.Exists() ? IconParent! : transform, false).GetComponent<PvPIconControl>();
            line!.gameObject.SetActive(true);
        }
        if (line is null)
            return;
        line.AddInfo(killerNameArg, victimNameArg);
        _usedInfos.Insert(0, line);
        var placed = 0;
        foreach (var info in _usedInfos)
        {
            if (info.Exists())
                info.SetPosition(-(LineHeight + _offsetBetwenIcons) * placed - _initialOffset);
            placed++;
        }
    }
}
