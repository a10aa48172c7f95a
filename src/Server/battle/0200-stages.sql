CREATE TABLE stage_progress (
    player_id      INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
    stage          INTEGER NOT NULL DEFAULT 1 CHECK (stage >= 1),
    best_stage     INTEGER NOT NULL DEFAULT 1 CHECK (best_stage >= stage),
    rewarded_stage INTEGER NOT NULL DEFAULT 0,
    jumps          INTEGER NOT NULL DEFAULT 1,
    bonus_box      TEXT NOT NULL DEFAULT '' -- the reward on offer during the next fight
) STRICT;
