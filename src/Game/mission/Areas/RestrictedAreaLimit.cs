/// <summary>A volume at the edge of the playable area; a player character touching it is put back.</summary>
public class RestrictedAreaLimit : Behaviour
{
    const int PlayerLayer = 23;

    public RestrictedArea? RestrictedArea;

    void OnTriggerEnter(Collider other) => Touch(other);

    void OnCollisionEnter(Collision collision) => Touch(collision.collider);

    void Touch(Collider other)
    {
        if (other.gameObject.layer == PlayerLayer && RestrictedArea.Exists())
            RestrictedArea.ResetPosition();
    }
}
