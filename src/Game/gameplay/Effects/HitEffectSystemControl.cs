/// <summary>Runs the per-frame work of the hit systems that have been hit, in registry order.</summary>
public class HitEffectSystemControl : Behaviour
{
    protected override void Update()
    {
        var systems = ResourceManager.HitEffectSystems;
        var buffer = ResourceManager.HitEffectSystemsBuffer;
        if (systems is null || buffer is null)
            return;
        for (var i = 0; i < ResourceManager.NumberOfHitEffect && i < systems.Length && i < buffer.Length; i++)
        {
            if (buffer[i] != 1)
                continue;
            if (systems[i].Exists())
                systems[i].CustomUpdate();
            else
                buffer[i] = 0;
        }
    }

    protected override void OnDisable() => ResourceManager.HitEffectSystems = null;
}
