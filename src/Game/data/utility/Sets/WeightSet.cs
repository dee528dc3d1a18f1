using Assets.DataModels;

/// <summary>The data set that authors the "WeightSet" document: the same tables as the document model.</summary>
public class WeightSet : WeaponWeightSetDataModel;
