namespace Tamberlow.Game.Entities;

/// <summary>The hero's one pet: spawns the equipped one, counts its stats and shows pets where to follow.</summary>
public class PlayerEntityPets : EntityComponentBase
{
    /// <summary>Where followers aim for: the pet first, then the wizard companion.</summary>
    public required SceneObject[] PetPoints;

    private PetEntity? pet;
    private bool isPetOnItsWay;

    public ItemPetSO? ItemPetSO { get; private set; }

    public override void ResetState()
    {
        ResetExistingPets();
        SpawnCurrentPet();
    }

    public void ResetExistingPets()
    {
        if (pet.Exists())
            Utils.ReturnToPool(pet.SceneObject);

        pet = null;
    }

    public void SpawnCurrentPet()
    {
        var petId = DataFunctionsManager.Me.CurrentPet;
        ItemPetSO = string.IsNullOrEmpty(petId) ? null : ItemsManager.Me.GetPet(petId);
        Entity.Stats.SetPetItemSO(ItemPetSO);
        if (ItemPetSO is null || isPetOnItsWay)
            return;

        isPetOnItsWay = true;
        Utils.GetObjectFromPool(ItemPetSO.ItemGoAddressable, Position, OnPetLoaded);
    }

    /// <summary>Brings the pet to a newly placed hero; it may have been put away with the last part.</summary>
    public void CallPet()
    {
        if (pet.Exists() && pet.SceneObject.IsActive)
            pet.SceneObject.Position = Position;
        else
            ResetState();
    }

    public void OnPetLoaded(SceneObject? go)
    {
        isPetOnItsWay = false;
        if (!LevelManager.Me.Adopt(go))
            return;

        go.Position = Position;
        AddPet(go.Get<PetEntity>());
    }

    public void AddPet(PetEntity? petEntity)
    {
        if (!petEntity.Exists() || petEntity.IsOstrevane || petEntity == pet)
            return;

        if (pet.Exists())
        {
            Utils.ConsoleLogError("Duplicate pet found: " + pet.SceneObject.Name);
            ResetExistingPets();
        }

        pet = petEntity;
    }

    public Vector2 GetPosition(PetEntity petEntity) => PetPoints[petEntity.IsOstrevane ? 1 : 0].Position;
}
