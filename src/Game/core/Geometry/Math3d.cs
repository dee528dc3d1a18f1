public static class Math3d
{
    /// <summary><paramref name="vector"/> less its part along <paramref name="planeNormal"/>, which must be of unit length.</summary>
    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - planeNormal * Vector3.Dot(planeNormal, vector);
}
