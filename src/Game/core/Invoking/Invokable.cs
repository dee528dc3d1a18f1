/// <summary>A delayed call's target; two are equal when they call the same method on the same object.</summary>
public delegate void Invokable();
