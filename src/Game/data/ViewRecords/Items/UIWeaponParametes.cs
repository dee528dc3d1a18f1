/// <summary>A weapon's display values at one level: each its own value and the part its attachments and armour add.</summary>
public class UIWeaponParametes
{
    public float Power;
    public float Power_Attachment;
    public float Power_Max;
    public int Bullet_DMG;
    public int Bullet_DMG_Attachment;
    public int Accuracy;
    public int Accuracy_Attachment;
    public int Stability;
    public int Stability_Attachment;
    public int Reload_Seconds;
    public int Reload_Seconds_Attachment;
    public int RPM;
    public int RPM_Attachment;
    public int Magazine;
    public int Magazine_Attachment;
    public float TotalAmmo;
    public float TotalAmmo_Attachment;
    public float Zoom;
    public float Zoom_Attachment;
}
