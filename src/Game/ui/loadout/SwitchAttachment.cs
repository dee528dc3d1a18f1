using Engine.Rendering;

/// <summary>The weapon stand's swap effect: a new attachment goes onto its slot's mount with a burst of sparks there.</summary>
public class SwitchAttachment : Behaviour
{
    public GameObject? Particles;
    ParticleSystem[] _allParticles = [];

    protected override void Awake()
    {
        ResourceManagerUI.SwitchAttachmentControl = this;
        if (!Particles.Exists())
            return;
        _allParticles = Particles.GetComponentsInChildren<ParticleSystem>(true);
        Particles.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ResourceManagerUI.SwitchAttachmentControl == this)
            ResourceManagerUI.SwitchAttachmentControl = null;
    }

    /// <summary>The attachment screen removes the old attachment itself; the slot type takes no part here.</summary>
    public void ChangeAttachment(Transform? attachmentParent, GameObject? attachment, GameObject? newAttachment, string AttachmentTypeArg)
    {
        if (!newAttachment.Exists() || !attachmentParent.Exists())
            return;
        newAttachment.transform.SetParent(attachmentParent, false);
        newAttachment.transform.localRotation = Quaternion.Identity;
        newAttachment.transform.localPosition = Vector3.Zero;
        if (!Particles.Exists())
            return;
        Particles.SetActive(true);
        Particles.transform.SetPositionAndRotation(attachmentParent.position, attachmentParent.rotation);
        foreach (var particles in _allParticles)
            particles.Play();
    }
}
