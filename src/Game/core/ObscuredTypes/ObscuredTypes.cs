// The protected kinds by the names the game's models use.
global using ObscuredInt = Obscured<int>;
global using ObscuredFloat = Obscured<float>;
global using ObscuredDouble = Obscured<double>;
global using ObscuredDecimal = Obscured<decimal>;
global using ObscuredChar = Obscured<char>;
global using ObscuredByte = Obscured<byte>;
global using ObscuredBool = Obscured<bool>;
global using ObscuredLong = Obscured<long>;
global using ObscuredQuaternion = Obscured<System.Numerics.Quaternion>;
global using ObscuredSByte = Obscured<sbyte>;
global using ObscuredShort = Obscured<short>;
global using ObscuredUInt = Obscured<uint>;
global using ObscuredULong = Obscured<ulong>;
global using ObscuredUShort = Obscured<ushort>;
global using ObscuredVector2 = Obscured<System.Numerics.Vector2>;
global using ObscuredVector3 = Obscured<System.Numerics.Vector3>;
global using ObscuredString = Obscured<string>;
