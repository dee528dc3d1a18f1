/// <summary>A shop data set: the header alone.</summary>
public class ShopSet : Set;
