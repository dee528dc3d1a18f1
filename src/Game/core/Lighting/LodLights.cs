using Engine.Rendering;

/// <summary>On the camera: real-time lights fade in within a horizontal radius of it and out beyond.</summary>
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
        var lights = FindObjectsOfType<Light>();
        for (var i = lights.Length - 1; i >= 0; i--)
        {
            var light = lights[i];
            if (light.type == LightType.Directional || light.bakingOutput.isBaked)
                continue;
            var lod = light.gameObject.AddComponent<LightLod>();
            lod.m_TargetIntensity = light.intensity;
            m_Lights.Add(lod);
        }
    }

    protected override void Update()
    {
        Debug_NrLightsInScene = m_Lights.Count;
        var camera = m_Transform!.position;
        var radius = Distance * Distance;
        foreach (var lod in m_Lights)
        {
            if (!lod.Exists())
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
