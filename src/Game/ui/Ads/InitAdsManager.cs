using System.Runtime.CompilerServices;

/// <summary>Makes sure the data hub's static state is set up as the menu starts, before an ad screen reads it.</summary>
public class InitAdsManager : Behaviour
{
    protected override void Start() => RuntimeHelpers.RunClassConstructor(typeof(Data).TypeHandle);
}
