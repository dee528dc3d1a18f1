/// <summary>Who is near a civilian. Civilians ask every tick, so these walk the live lists without allocating.</summary>
static class CivilianSurroundings
{
    public static bool AnyWithin<T>(List<T> people, Vector3 position, float distance) where T : Component
    {
        foreach (var person in people)
        {
            if (person.Exists() && Vector3.Distance(position, person.transform.position) < distance)
                return true;
        }
        return false;
    }
}
