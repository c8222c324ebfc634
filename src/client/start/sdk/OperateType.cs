namespace Corvane;

/// <summary>What an SDK message asks for or answers; sent by name, received as its number.</summary>
public enum OperateType
{
    enOperateType_ZT_Init = 1,
    enOperateType_ZT_Login = 2,
    enOperateType_ZT_UserInfo = 3,
    enOperateType_ZT_SwitchAccount = 4,
    enOperateType_ZT_ShowLogin = 5,
    enOperateType_ZT_Recharge = 6,
    enOperateType_ZT_ExitGame = 7,
    enOperateType_ZT_CountEvent = 8,
    enOperateType_ZT_FaceBookShare = 9,
    enOperateType_ZT_CommonProblem = 10,
    enOperateType_ZT_ContactService = 11,
    enOperateType_ZT_PriceList = 12,
    enOperateType_ZT_SpecialRecharge = 13,
    enOperateType_ZT_HWQuickAFReport = 14,
    enOperateType_ZT_InitFailed = 15,
}
