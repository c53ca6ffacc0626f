using static Mosaira.Client.Networking.EServerRequestParameter;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

// Events, their rankings and the daily stages.
public partial class QLMServer
{
    public virtual Batch? clovercollect(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.CLOVERCOLLECT, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? clovercollect_rank(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.CLOVERCOLLECT_RANK, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? clovercollect_set(Callback? inCallback, int campaign, int clover_cnt, bool isBatch = false) =>
        Request(inCallback, EServerMethod.CLOVERCOLLECT_SET, isBatch, User, (CAMPAIGN, campaign), (CLOVER_CNT, clover_cnt));

    public virtual Batch? clovercollect_reward(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.CLOVERCOLLECT_REWARD, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? clovercollect_testAddUser(Callback? inCallback, int campaign, int user_cnt, int min_clover_cnt,
        int max_clover_cnt, bool isBatch = false) =>
        Request(inCallback, EServerMethod.CLOVERCOLLECT_TESTADDUSER, isBatch, (CAMPAIGN, campaign), (USER_CNT, user_cnt),
            (MIN_CLOVER_CNT, min_clover_cnt), (MAX_CLOVER_CNT, max_clover_cnt));

    public virtual Batch? clovercollect_testLeaveInGroup(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.CLOVERCOLLECT_TESTLEAVEINGROUP, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? clovercollect_testRewardResetV1(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.CLOVERCOLLECT_TESTREWARDRESETV1, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? clovercollect_testSet(Callback? inCallback, int campaign, int clover_cnt, string? updated_tm,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.CLOVERCOLLECT_TESTSET, isBatch, User, (CAMPAIGN, campaign), (CLOVER_CNT, clover_cnt),
            (UPDATED_TM, updated_tm));

    public virtual Batch? clovercollect_testAllGroup(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.CLOVERCOLLECT_TESTALLGROUP, isBatch, (CAMPAIGN, campaign));

    public virtual Batch? collectionevent_collection_get(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COLLECTIONEVENT_COLLECTION_GET, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? collectionevent_collection_sync(Callback? inCallback, int campaign, int count, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COLLECTIONEVENT_COLLECTION_SYNC, isBatch, User, (CAMPAIGN, campaign), (COUNT, count));

    public virtual Batch? collectionevent_collection_reward(Callback? inCallback, int campaign, int reward_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COLLECTIONEVENT_COLLECTION_REWARD, isBatch, User, (CAMPAIGN, campaign), (REWARD_ID, reward_id));

    public virtual Batch? dailymission_mission_get(Callback? inCallback, int day, bool isBatch = false) =>
        Request(inCallback, EServerMethod.DAILYMISSION_MISSION_GET, isBatch, User, (DAY, day));

    public virtual Batch? dailymission_mission_set(Callback? inCallback, int day, JSONClass? attr_set, bool isBatch = false) =>
        Request(inCallback, EServerMethod.DAILYMISSION_MISSION_SET, isBatch, User, (DAY, day), (ATTR_SET, Text(attr_set)));

    public virtual Batch? dailymission_mission_reward(Callback? inCallback, int day, int mission_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.DAILYMISSION_MISSION_REWARD, isBatch, User, (DAY, day), (MISSION_ID, mission_id));

    public virtual Batch? dailymission_mission_clearAllReward(Callback? inCallback, int day, bool isBatch = false) =>
        Request(inCallback, EServerMethod.DAILYMISSION_MISSION_CLEARALLREWARD, isBatch, User, (DAY, day));

    public virtual Batch? dailymission_mission_reset(Callback? inCallback, int day, int mission_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.DAILYMISSION_MISSION_RESET, isBatch, User, (DAY, day), (MISSION_ID, mission_id));

    public virtual Batch? dailystage_stage_get(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.DAILYSTAGE_STAGE_GET, isBatch, User);

    public virtual Batch? dailystage_stage(Callback? inCallback, int id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.DAILYSTAGE_STAGE, isBatch, User, (ID, id));

    public virtual Batch? eventepisode_stage_get(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EVENTEPISODE_STAGE_GET, isBatch, User);

    public virtual Batch? eventepisode_attr_set(Callback? inCallback, int stage, JSONClass? attr_set, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EVENTEPISODE_ATTR_SET, isBatch, User, (STAGE, stage), (ATTR_SET, Text(attr_set)));

    public virtual Batch? eventepisode_receive_reward(Callback? inCallback, int id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EVENTEPISODE_RECEIVE_REWARD, isBatch, User, (ID, id));

    public virtual Batch? eventepisode_reset(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EVENTEPISODE_RESET, isBatch, User);

    public virtual Batch? extevent_stage_get(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EXTEVENT_STAGE_GET, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? extevent_stage(Callback? inCallback, int campaign, int stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.EXTEVENT_STAGE, isBatch, User, (CAMPAIGN, campaign), (STAGE, stage));

    public virtual Batch? scorerankingevent(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? scorerankingevent_set(Callback? inCallback, int campaign, int score, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT_SET, isBatch, User, (CAMPAIGN, campaign), (SCORE, score));

    public virtual Batch? scorerankingevent_status(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT_STATUS, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? scorerankingevent_reward(Callback? inCallback, int campaign, int set_num, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT_REWARD, isBatch, User, (CAMPAIGN, campaign), (SET_NUM, set_num));

    public virtual Batch? scorerankingevent_rewardReset(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT_REWARDRESET, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? scorerankingevent_testChangeUserGrade(Callback? inCallback, int campaign, int new_grade, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT_TESTCHANGEUSERGRADE, isBatch, User, (CAMPAIGN, campaign),
            (NEW_GRADE, new_grade));

    public virtual Batch? scorerankingevent_testAddUser(Callback? inCallback, int campaign, int grade, int min_score, int max_score,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT_TESTADDUSER, isBatch, (CAMPAIGN, campaign), (GRADE, grade),
            (MIN_SCORE, min_score), (MAX_SCORE, max_score));

    public virtual Batch? scorerankingevent_testLeaveInGroup(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT_TESTLEAVEINGROUP, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? scorerankingevent_testAllReward(Callback? inCallback, int campaign, int grade, bool update_db,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT_TESTALLREWARD, isBatch, (CAMPAIGN, campaign), (GRADE, grade),
            (UPDATE_DB, update_db));

    public virtual Batch? scorerankingevent_testAllGradeUser(Callback? inCallback, int campaign, int grade, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SCORERANKINGEVENT_TESTALLGRADEUSER, isBatch, (CAMPAIGN, campaign), (GRADE, grade));

    public virtual Batch? stagecompetitionevent(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGECOMPETITIONEVENT, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? stagecompetitionevent_rank(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGECOMPETITIONEVENT_RANK, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? stagecompetitionevent_set(Callback? inCallback, int campaign, int stage_cnt, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGECOMPETITIONEVENT_SET, isBatch, User, (CAMPAIGN, campaign), (STAGE_CNT, stage_cnt));

    public virtual Batch? stagecompetitionevent_reward(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGECOMPETITIONEVENT_REWARD, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? stagecompetitionevent_testAddUser(Callback? inCallback, int campaign, int user_cnt, int start_stage,
        int min_stage_cnt, int max_stage_cnt, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGECOMPETITIONEVENT_TESTADDUSER, isBatch, (CAMPAIGN, campaign), (USER_CNT, user_cnt),
            (START_STAGE, start_stage), (MIN_STAGE_CNT, min_stage_cnt), (MAX_STAGE_CNT, max_stage_cnt));

    public virtual Batch? stagecompetitionevent_testLeaveInGroup(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGECOMPETITIONEVENT_TESTLEAVEINGROUP, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? stagecompetitionevent_testRewardResetV1(Callback? inCallback, int campaign, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGECOMPETITIONEVENT_TESTREWARDRESETV1, isBatch, User, (CAMPAIGN, campaign));

    public virtual Batch? stagecompetitionevent_testSet(Callback? inCallback, int campaign, int start_stage, int stage_cnt,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGECOMPETITIONEVENT_TESTSET, isBatch, User, (CAMPAIGN, campaign), (START_STAGE, start_stage),
            (STAGE_CNT, stage_cnt));

    public virtual Batch? stagecompetitionevent_testAllGroup(Callback? inCallback, int campaign, int start_stage, bool isBatch = false) =>
        Request(inCallback, EServerMethod.STAGECOMPETITIONEVENT_TESTALLGROUP, isBatch, (CAMPAIGN, campaign), (START_STAGE, start_stage));
}
