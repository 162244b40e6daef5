/*
 * Plain field holders for the JSON exchanged with the analytics server. Upload writes the two
 * dictionary classes as request bodies, and Read fills an answer class, which needs a
 * parameterless constructor for the new() constraint there. The list wrappers stay inside the
 * manager: its read methods unwrap them and hand on only the content.
 */
namespace Ombrel;

// The bodies that the analytics server takes and gives. The field names are its own.
public sealed partial class DataAnalyticsManager
{
    public sealed class SerializableDictionary
    {
        public string project_name = "";
        public string user_id = "";
        public string event_name = "";
        /// <summary>
        /// Filled from ToString of the caller's value, so numbers travel as text, and no value as
        /// an empty string.
        /// </summary>
        public string value = "";
    }

    public sealed class SerializableKeyPointDictionary
    {
        public string project_name = "";
        public string user_id = "";
        public string key_point_name = "";
    }

    public sealed class UserEventsWrapper
    {
        public bool success;
        public List<UserEventRecord>? events;
    }

    public sealed class UserEventRecord
    {
        public string event_name = "";
        public string value = "";
    }

    public sealed class KeyPointStats
    {
        public string project_name = "";
        public string key_point_name = "";
        public int total_users;
        public int total_calls;
        public float avg_calls_per_user;
        public float retention_rate;
        public int total_ad_count;
        public float avg_ad_per_user;
        public float avg_reward_per_user;
        public float avg_splash_per_user;
        public float avg_fullscreen_per_user;
    }

    public sealed class ProjectStatsWrapper
    {
        /// <summary>
        /// May stay null when the answer lacks it; GetProjectStats then gives an empty dictionary,
        /// as null there means a failed request.
        /// </summary>
        public List<ProjectStat>? stats;
    }

    public sealed class ProjectStat
    {
        public string event_name = "";
        public int count;
    }

    public sealed class ProjectsListWrapper
    {
        public bool success;
        public List<ProjectInfo>? projects;
    }

    public sealed class ProjectInfo
    {
        public string project_name = "";
        public string created_at = "";
        public string last_activity = "";
    }
}
