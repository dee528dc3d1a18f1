/// <summary>
/// The part mounts of a weapon model and the installation of its parts on them. Installing also gives the firing
/// component the points it needs: the left-hand grip, the stock's shoulder point, the magazine and the sight.
/// </summary>
public class WeaponParts : Behaviour
{
    const string RailRendererMark = "_Rail Renderer_";
    const string EmptyFrontRail = "Multi_Front Rail-1_No attachment";
    const string HandNode = "Left_Hand_Position_Parent/Left_Hand_Position";
    const string LaserSightHandNode = "Left_Hand_Position_Parent_Laser_Sight/Left_Hand_Position";
    const string HammerMark = "_Hammer";
    const string ShellMark = "ShellSpawnPoint";
    const string SmokeMark = "ParticleBurstSmoke";
    const string CloneMark = "(Clone)";
    const string OriginalMark = "_Original";
    const string FireTrailNode = "Fire_Trail_Start_Position";
    const string PumpRoot = "Hammer";
    const string ScopeMount = "Scope";
    const string GripMount = "Grip";
    const string GripMount2 = "Grip_02";

    public GameObject? Barrel;
    public GameObject? Stock;
    public GameObject? Magazine;

    /// <summary>Templates of the rail and rail-grip pieces; every installation places fresh copies of them.</summary>
    public GameObject? Rail;

    public GameObject? RailGrip;

    /// <summary>The parts of front-rail slots 1 and 2.</summary>
    public GameObject? Grip;

    public GameObject? Grip2;
    public GameObject? Scope;
    public GameObject? Silencer;
    public GameObject? Rocket;

    /// <summary>The model's body; its parent holds the default left-hand nodes.</summary>
    public GameObject? Body;

    public GameObject? HammerParent;

    /// <summary>An optional moving feed cover the rail mount follows.</summary>
    public GameObject? Loader;

    public List<GameObject> HammerGO = [];

    /// <summary>The parts are templates, copied before they are installed (weapons built into characters).</summary>
    public bool TestingScene;

    Transform? _barrelPivot;
    Transform? _stockPivot;
    Transform? _magazinePivot;
    Transform? _railPivot;
    Transform? _railGripPivot;
    Transform? _gripPivot;
    Transform? _gripPivot2;
    Transform? _scopePivot;
    Transform? _barrelAttachmentPivot;
    Transform? _shellSpawningPoint;
    Transform? _burstSmokeParticlePosition;
    Transform[] _hammerTransforms = [];
    WeaponInterface? _weaponInterface;
    List<Hammer> _hammersList = [];

    protected override void Awake()
    {
        _hammersList = Hammer.Initialize();
        SpecialCases.Initialize();
        InitilizeHammer();
        if (GetDataControl.PlayerDataReceived)
            return;
        TestingScene = true;
        _weaponInterface = GetComponent<WeaponInterface>();
        InitializeWeaponPivots();
        InstalWeaponParts();
    }

    /// <summary>
    /// Set-up of a weapon built into a character: copies of the parts are installed. A model that already did so
    /// when it was made (no profile yet) is left as it is, so no part is mounted twice.
    /// </summary>
    public void SetParts(WeaponInterface weapon)
    {
        _weaponInterface = weapon;
        if (TestingScene)
            return;
        TestingScene = true;
        InitializeWeaponPivots();
        InstalWeaponParts();
    }

    /// <summary>The muzzle point: on the muzzle part when one is installed (an empty muzzle slot has none), else on the barrel.</summary>
    public Transform? GetFireTrailTransform() => FireTrailNodeOf(Silencer) ?? FireTrailNodeOf(Barrel);

    static Transform? FireTrailNodeOf(GameObject? part) =>
        part.Exists() ? Array.Find(part.GetComponentsInChildren<Transform>(true), t => t.gameObject.name == FireTrailNode) : null;

    /// <summary>The bonus records on the mounted parts, slot by slot.</summary>
    public List<AttachmentParameters> GetAttachmentScriptsFromParts() =>
        [.. new[] { Barrel, Stock, Magazine, Grip, Grip2, Scope, Silencer, Rocket }.Where(p => p.Exists()).SelectMany(p => p!.GetComponentsInChildren<AttachmentParameters>(true))];

    /// <summary>Empties the installed-part slots (the rail templates stay).</summary>
    public void ClearValues()
    {
        Barrel = Stock = Magazine = Grip = Grip2 = Scope = Silencer = Rocket = null;
    }

    /// <summary>The full set-up of a model the loader built: mounts, moving part, then the parts.</summary>
    public void InitAll()
    {
        _weaponInterface = GetComponent<WeaponInterface>();
        SpecialCases.Initialize();
        InitializeWeaponPivots();
        _hammersList = Hammer.Initialize();
        SpecialCases.Initialize();
        InitilizeHammer();
        InstalWeaponParts();
    }

    public void InitializeWeaponPivots()
    {
        _railPivot = transform.Find("Rail");
        _scopePivot = transform.Find("Rail/Scope");
        _barrelPivot = transform.Find("Barrel_Pivot");
        _stockPivot = transform.Find("Stock_Pivot");
        _magazinePivot = transform.Find("Magazine_Pivot");
        _railGripPivot = transform.Find("Rail_Grip");
        _gripPivot = transform.Find("Rail_Grip/Grip");
        _gripPivot2 = transform.Find("Rail_Grip/Grip_02");
    }

    /// <summary>Installs every part on its mount; a part without its mount, or a mount without its part, is skipped.</summary>
    public void InstalWeaponParts()
    {
        if (TestingScene)
        {
            Barrel = CopyOf(Barrel);
            Stock = CopyOf(Stock);
            Magazine = CopyOf(Magazine);
            Grip = CopyOf(Grip);
            Grip2 = CopyOf(Grip2);
            Scope = CopyOf(Scope);
            Silencer = CopyOf(Silencer);
            Rocket = CopyOf(Rocket);
        }
        RemoveRailRenderers();
        var outsideMenu = !CheckActiveScene.IsMenu();
        var weaponName = gameObject.name;
        if (Body.Exists() && Body.transform.parent is { } bodyParent && bodyParent.Find(HandNode) is { } defaultHand)
            SetLeftHand(defaultHand, outsideMenu);
        if (Barrel.Exists() && _barrelPivot.Exists())
        {
            Place(Barrel, _barrelPivot);
            if (Barrel.transform.Find("Barrel_attachment") is { } muzzleMount)
                _barrelAttachmentPivot = muzzleMount;
        }
        if (Stock.Exists() && _stockPivot.Exists())
        {
            Place(Stock, _stockPivot);
            if (_weaponInterface.Exists())
            {
                _weaponInterface.StockTransformPosition = Stock.transform.Find("Shoulder_Position");
                _weaponInterface.StockTransform = Stock.transform;
            }
        }
        if (Magazine.Exists() && _magazinePivot.Exists())
        {
            Place(Magazine, _magazinePivot);
            if (_weaponInterface.Exists())
                _weaponInterface.ClipObject = Magazine;
            if (outsideMenu && Matches(WeaponModelTables.Current.MagazineCarriesMounts, weaponName))
            {
                foreach (var mount in (ReadOnlySpan<Transform?>)[_barrelPivot, _railPivot, _railGripPivot])
                {
                    if (mount.Exists())
                        mount.SetParent(_magazinePivot, true);
                }
            }
        }
        if (Loader.Exists() && _railPivot.Exists())
            _railPivot.SetParent(Loader.transform, true);
        if (Rail.Exists() && _railPivot.Exists())
            PlaceCopy(Rail, _railPivot).SetActive(Scope.Exists() && !SpecialCases.CheckSpecial(weaponName, Scope.name));
        if (RailGrip.Exists() && _railGripPivot.Exists())
        {
            var hidden = (!Grip.Exists() && !Grip2.Exists())
                || (Grip.Exists() && SpecialCases.CheckSpecial(weaponName, Grip.name))
                || (Grip2.Exists() && SpecialCases.CheckSpecial(weaponName, Grip2.name));
            PlaceCopy(RailGrip, _railGripPivot).SetActive(!hidden);
        }
        // Body default, grip 1, grip 2: a later grip's hand node wins.
        if (Grip.Exists() && _gripPivot.Exists())
        {
            Place(Grip, _gripPivot);
            if (!Grip.name.Contains(EmptyFrontRail, StringComparison.Ordinal) && Grip.transform.Find(HandNode) is { } gripHand)
                SetLeftHand(gripHand, outsideMenu);
        }
        if (Grip2.Exists() && _gripPivot2.Exists())
        {
            Place(Grip2, _gripPivot2);
            if (!Grip2.name.Contains(EmptyFrontRail, StringComparison.Ordinal) && Body.Exists()
                && Body.transform.parent is { } parent && parent.Find(LaserSightHandNode) is { } laserHand)
                SetLeftHand(laserHand, outsideMenu);
        }
        if (Scope.Exists() && _scopePivot.Exists())
        {
            Place(Scope, _scopePivot);
            if (_weaponInterface.Exists())
                _weaponInterface.ScopeTransgform = Scope.transform;
            if (outsideMenu)
                ApplySightRules(weaponName);
        }
        if (Silencer.Exists() && _barrelAttachmentPivot.Exists())
            WeaponInstantiate.SetParentOnGameObject(Silencer.transform, _barrelAttachmentPivot);
    }

    /// <summary>Finds the moving-part nodes, the shell point and the burst-smoke point under the hammer root.</summary>
    public void InitilizeHammer()
    {
        HammerGO = [];
        if (!HammerParent.Exists())
            return;
        _hammerTransforms = HammerParent.GetComponentsInChildren<Transform>();
        foreach (var node in _hammerTransforms)
        {
            var nodeName = node.gameObject.name;
            if (nodeName.Contains(HammerMark, StringComparison.Ordinal) && GetHammerGO() is { } record)
            {
                record.HammerGo = node.gameObject;
                HammerGO.Add(node.gameObject);
            }
            if (nodeName.Contains(ShellMark, StringComparison.Ordinal))
                _shellSpawningPoint = node;
            if (nodeName.Contains(SmokeMark, StringComparison.Ordinal))
                _burstSmokeParticlePosition = node;
        }
    }

    /// <summary>This model's moving-part record, by the model's name without "(Clone)"; none when the model has none.</summary>
    public Hammer? GetHammerGO()
    {
        var modelName = gameObject.name;
        if (modelName.Contains(CloneMark, StringComparison.Ordinal))
            modelName = modelName[..^CloneMark.Length];
        return _hammersList.Find(h => h.WeaponName == modelName);
    }

    public Transform? GetShellSpawningPoint() => _shellSpawningPoint;

    public Transform? GetBurstSmokeTransform() => _burstSmokeParticlePosition;

    /// <summary>The installed part of that kind; for either grip kind grip 1 first, then grip 2.</summary>
    public GameObject? GetCurrentAttachment(Enumerations.AttachmentType type) => type switch
    {
        Enumerations.AttachmentType.Barrel => Barrel,
        Enumerations.AttachmentType.Stock => Stock,
        Enumerations.AttachmentType.Magazine => Magazine,
        Enumerations.AttachmentType.Scope => Scope,
        Enumerations.AttachmentType.Silencer => Silencer,
        Enumerations.AttachmentType.Grip or Enumerations.AttachmentType.Grip2 => Grip.Exists() ? Grip : Grip2.Exists() ? Grip2 : null,
        _ => null,
    };

    /// <summary>The mount of that kind; for a silencer the installed barrel's muzzle mount.</summary>
    public Transform? GetCurrentAttachmentParent(Enumerations.AttachmentType type) => type switch
    {
        Enumerations.AttachmentType.Barrel => _barrelPivot,
        Enumerations.AttachmentType.Stock => _stockPivot,
        Enumerations.AttachmentType.Magazine => _magazinePivot,
        Enumerations.AttachmentType.Grip => _gripPivot,
        Enumerations.AttachmentType.Grip2 => _gripPivot2,
        Enumerations.AttachmentType.Scope => _scopePivot,
        Enumerations.AttachmentType.Silencer => _barrelAttachmentPivot,
        _ => null,
    };

    /// <summary>Loads a part into its slot for a later <see cref="InstalWeaponParts"/>; none, logged, when no bundle holds it.</summary>
    public GameObject? GetNewAttachment(string attachmentName)
    {
        var part = WeaponInstantiate.InstatiateAttachment(attachmentName, null);
        WeaponInstantiate.SetAttachments(this, part);
        return part;
    }

    /// <summary>Destroys a replaced part at once; a barrel's muzzle part is taken off first, so it survives for the next barrel.</summary>
    public void DestroyPart(GameObject part, Enumerations.AttachmentType type)
    {
        if (type == Enumerations.AttachmentType.Barrel && Silencer.Exists())
            Silencer.transform.SetParent(null, true);
        DestroyImmediate(part);
    }

    /// <summary>
    /// Takes every part off the model: the first child of each single-part mount, and every child of the rail and
    /// rail-grip mounts but their own sight and grip mounts.
    /// </summary>
    public void DestroyParts()
    {
        foreach (var mount in (ReadOnlySpan<Transform?>)[_barrelPivot, _stockPivot, _magazinePivot, _gripPivot, _gripPivot2, _scopePivot])
        {
            if (mount.Exists() && mount.childCount > 0)
                DestroyImmediate(mount.GetChild(0).gameObject);
        }
        DestroyChildrenBut(_railPivot, ScopeMount);
        DestroyChildrenBut(_railGripPivot, GripMount, GripMount2);
    }

    /// <summary>Destroys every rail copy of an earlier installation.</summary>
    public void RemoveRailRenderers()
    {
        foreach (var root in (ReadOnlySpan<Transform?>)[_railPivot, _gripPivot.Exists() ? _gripPivot.parent : null, _gripPivot2.Exists() ? _gripPivot2.parent : null])
        {
            if (!root.Exists())
                continue;
            foreach (var node in root.GetComponentsInChildren<Transform>(true))
            {
                if (node.Exists() && node.gameObject.name.Contains(RailRendererMark, StringComparison.Ordinal))
                    DestroyImmediate(node.gameObject);
            }
        }
    }

    static void DestroyChildrenBut(Transform? mount, params string[] kept)
    {
        if (!mount.Exists())
            return;
        for (var i = mount.childCount - 1; i >= 0; i--)
        {
            var child = mount.GetChild(i).gameObject;
            if (Array.IndexOf(kept, child.name) < 0)
                DestroyImmediate(child);
        }
    }

    void SetLeftHand(Transform node, bool outsideMenu)
    {
        if (!_weaponInterface.Exists())
            return;
        var marker = node.GetComponent<LeftHandPosition>();
        _weaponInterface.SetLeftHandTarget(node.gameObject, marker.Exists() ? marker.GrypType : default);
        if (!outsideMenu)
            return;
        var pump = WeaponModelTables.Current.PumpModels.Find(row => gameObject.name.Contains(row.Model, StringComparison.Ordinal));
        if (pump is not null && FindNode(PumpRoot) is { } hammer && hammer.Find(pump.PumpNode) is { } pumpNode)
            node.SetParent(pumpNode, true);
    }

    void ApplySightRules(string weaponName)
    {
        var tables = WeaponModelTables.Current;
        var loader = tables.ScopeOnLoader.Find(row => weaponName.Contains(row.Model, StringComparison.Ordinal));
        if (loader is not null && FindNode(loader.LoaderNode) is { } loaderNode)
            _scopePivot!.SetParent(loaderNode, true);
        if (Matches(tables.ScopeOnBodyWithOriginalSight, weaponName) && Scope!.name.EndsWith(OriginalMark, StringComparison.Ordinal) && Body.Exists())
            _scopePivot!.SetParent(Body!.transform, true);
    }

    Transform? FindNode(string nodeName) => Array.Find(GetComponentsInChildren<Transform>(true), t => t.gameObject.name == nodeName);

    static bool Matches(List<string> models, string weaponName) => models.Exists(m => weaponName.Contains(m, StringComparison.Ordinal));

    static void Place(GameObject part, Transform mount)
    {
        part.transform.SetParent(mount, false);
        part.transform.localPosition = Vector3.Zero;
        part.transform.localRotation = Quaternion.Identity;
    }

    static GameObject PlaceCopy(GameObject template, Transform mount)
    {
        var copy = CopyOf(template)!;
        Place(copy, mount);
        return copy;
    }

    static GameObject? CopyOf(GameObject? part)
    {
        if (!part.Exists())
            return null;
        var copy = Instantiate(part);
        copy.name = part.name;
        return copy;
    }
}
