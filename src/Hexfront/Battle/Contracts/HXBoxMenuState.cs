namespace Hexfront.Battle.Contracts;

/// <summary>What a press on the box menu button does.</summary>
public enum HXBoxMenuState { DefaultMenu, EndTurn, EndingTurn, EndSuccess, EndFailed, Back }
