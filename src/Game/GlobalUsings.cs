global using System.Numerics;
global using Engine;
global using ThreadPriority = Engine.ThreadPriority;
