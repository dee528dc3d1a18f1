/// <summary>A slot and the combination it takes.</summary>
public class SlotComboIndex
{
    public int SlotNumber;
    public int ComboNumber;

    public SlotComboIndex()
    {
    }

    public SlotComboIndex(int slotNumber, int comboNumber)
    {
        SlotNumber = slotNumber;
        ComboNumber = comboNumber;
    }
}
