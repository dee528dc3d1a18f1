using Engine.SceneManagement.Documents;
using Newtonsoft.Json.Linq;

/// <summary>
/// The functions the animation events of clip and controller documents call: each must reach some component a
/// document can add, as the animated object's components are not known from the clip.
/// </summary>
public static class AnimationLint
{
    public static void Check(JToken document, string where, ICollection<string> faults)
    {
        foreach (var function in document.SelectTokens("$..events[*].function").Select(t => (string?)t).OfType<string>().Distinct())
            if (!SceneComponentTypes.All.Any(t => SceneComponentTypes.ReceivesAnimationEvent(t, function)))
                faults.Add($"{where}: an animation event calls \"{function}\", which no component receives");
    }
}
