/*
 * Builds a small scene from JSON text and checks that component fields, object references and
 * colours arrive typed on the live components. The component types are registered first, then the
 * reader returns the root objects, and a few ticks show that a placed component also runs.
 */
using Engine;
using Engine.Rendering;
using Engine.SceneManagement.Documents;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Ambience;

public class SceneDocumentTests : AmbienceTest
{
    /// <summary>
    /// "_Light" names an object, yet the field holds a Light, so the reader has to pick that
    /// component from "Lamp". The colour lists three channels and must still equal Color.red, alpha
    /// included.
    /// </summary>
    const string Document = """
        {
          "objects": [
            { "name": "Lamp", "transform": { "position": [0, 3, 0] }, "components": [ { "type": "Light", "fields": { "intensity": 2 } } ] },
            {
              "name": "Zone",
              "components": [
                { "type": "BoxCollider", "fields": { "size": [6, 4, 6] } },
                { "type": "TriggerLightVolume", "fields": { "_Light": { "ref": "Lamp" }, "_TargetLightIntensity": 4, "_TargetColor": [1, 0, 0], "_FadeSpeed": 0.25 } }
              ]
            },
            { "name": "Shell", "components": [ { "type": "LifeTime", "fields": { "ObjectLifeTime": 0.5, "OnlyDeactivate": true } } ] }
          ]
        }
        """;

    [Fact]
    public void SceneDocumentsCanPlaceTheComponentsWithTheirFields()
    {
        AmbienceSceneComponents.Register();
        var roots = SceneDocumentReader.Build(JObject.Parse(Document), "test");
        var zone = roots.Single(r => r.name == "Zone").GetComponent<TriggerLightVolume>()!;
        Assert.Same(roots.Single(r => r.name == "Lamp").GetComponent<Light>(), zone._Light);
        Assert.Equal((4f, 0.25f, Color.red), (zone._TargetLightIntensity, zone._FadeSpeed, zone._TargetColor));
        var shell = roots.Single(r => r.name == "Shell");
        // Six ticks outlast the 0.5 second life. "OnlyDeactivate" keeps the shell as an inactive
        // object instead of destroying it.
        Ticks(6);
        Assert.False(shell.activeSelf);
        Assert.DoesNotContain(Logged, l => l.Type == LogType.Error);
    }
}
