/// <summary>Repeats the enemy's visible actions on the other clients; the remote calls come with the network issue.</summary>
public class EnemyAi_NetworkControl : Behaviour
{
    public void DetachShieldOnClient()
    {
    }

    public void StartShootEnemyOnClient()
    {
    }

    public void StopShootEnemyOnClient()
    {
    }

    public void ShootOneBulletEnemyOnClient()
    {
    }

    public void StartReloadOnClient()
    {
    }

    public void SetAimStateOnClient(EnemyEnumerations.AimMode aimMode)
    {
    }

    public void SetTargetOnClient(short targetId)
    {
    }

    public void TalkOnClient(Enumerations.EnemyType enemyType, EnemyDialogSoundController.DialogType dialog, Vector3 position)
    {
    }

    public void StartThrowGrenadeOnClient(Vector3 point)
    {
    }

    public void DismountDrillOnClient(string safeOrVaultName)
    {
    }

    public void ResetInCarOnClient()
    {
    }
}
