global using System.Numerics;
global using Engine;
global using Plane = Engine.Plane;
global using ThreadPriority = Engine.ThreadPriority;
