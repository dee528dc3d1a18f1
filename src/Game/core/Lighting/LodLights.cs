using Engine.Rendering;

/// <summary>
/// On the camera: real-time lights fade in within a horizontal radius of it and out beyond. The scene's lights are
/// taken at start; lights that arrive later (a police car's light bar) carry a <see cref="LightLod"/> from their
/// template and join when they start. A light a light zone drives stays the zone's.
/// </summary>
public class LodLights : Behaviour
{
    public float Distance = 15f;

    /// <summary>Managed lights inside the radius in the last frame.</summary>
    public int Debug_NrLightsInScene;

    readonly List<LightLod> m_Lights = [];
    Transform? m_Transform;

    protected override void Start()
    {
        m_Transform = transform;
        // A light zone fades its light itself; two fades on one light would end wherever the last one left it.
        var zoneLit = FindObjectsOfType<TriggerLightVolume>(true).Select(zone => zone._Light).ToHashSet();
        var lights = FindObjectsOfType<Light>();
        for (var i = lights.Length - 1; i >= 0; i--)
        {
            var light = lights[i];
            if (!IsManageable(light) || zoneLit.Contains(light))
                continue;
            var lod = light.GetComponent<LightLod>();
            // A template's light that started first has joined already, and its intensity is dark by now.
            if (lod.Exists() && lod.IsManaged)
                continue;
            if (!lod.Exists())
                lod = light.gameObject.AddComponent<LightLod>();
            lod.m_TargetIntensity = light.intensity;
            Manage(lod);
        }
    }

    static bool IsManageable(Light light) => light.type != LightType.Directional && !light.bakingOutput.isBaked;

    /// <summary>Takes a light in; false for a directional or baked one, which stays as it is.</summary>
    public bool Manage(LightLod lod)
    {
        var light = lod.GetComponent<Light>();
        if (!light.Exists() || !IsManageable(light))
            return false;
        if (!m_Lights.Contains(lod))
            m_Lights.Add(lod);
        lod.IsManaged = true;
        return true;
    }

    protected override void Update()
    {
        Debug_NrLightsInScene = m_Lights.Count;
        var camera = m_Transform!.position;
        var radius = Distance * Distance;
        foreach (var lod in m_Lights)
        {
            // A disabled LOD is a light its owner has switched off (a parked police car's light bar).
            if (!lod.Exists() || !lod.enabled)
            {
                Debug_NrLightsInScene--;
                continue;
            }
            var offset = lod.transform.position - camera;
            if (offset.X * offset.X + offset.Z * offset.Z <= radius)
                lod.FadeIn();
            else
            {
                lod.FadeOut();
                Debug_NrLightsInScene--;
            }
        }
    }
}
