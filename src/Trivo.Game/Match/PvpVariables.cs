namespace GamePlay.Pvp;

/// <summary>Filled by the search panel before the match's scene loads.</summary>
public sealed class PvpMatchReadyVariable : VariableScriptableObject<PvpMatchReadyDto>;

public sealed class PvpPlayerDtoVariable : VariableScriptableObject<PvpPlayerDto?>;
public sealed class PvpMatchResultVariable : VariableScriptableObject<PvpMatchResultDto?>;
