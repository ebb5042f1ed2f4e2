namespace Hexfront.Commander.Combat;

/// <summary>How urgent a structure is to take and to hold; 1 is the most urgent.</summary>
static class StructureWorth
{
    extension(HXStructure structure)
    {
        public int CapturePriority => structure.StructureType switch
        {
            HXStructureType.HQ => 1,
            HXStructureType.Vault => 2,
            HXStructureType.Factory => 3,
            HXStructureType.Airport => 4,
            HXStructureType.Village => 5,
            HXStructureType.City => 6,
            _ => 10,
        };

        /// <summary>A village is quicker to take, but a city is the greater loss.</summary>
        public int DefendPriority => structure.StructureType switch
        {
            HXStructureType.City => 5,
            HXStructureType.Village => 6,
            _ => structure.CapturePriority,
        };

        /// <summary>The turns in which a unit of this health would finish capturing it.</summary>
        public int UnitTurnsFromCapture(int health) => health > 0 ? (structure.Health + health - 1) / health : 0;
    }
}
