-- The set of quests that a player has in each list.
CREATE TABLE quest_sets (
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    list      INTEGER NOT NULL,
    number    INTEGER NOT NULL, -- daily quests: the day's number in the calendar
    PRIMARY KEY (player_id, list)
) STRICT;

-- A quest keeps the terms that it was given with. Ids are never reused, so a stale claim cannot hit a new quest.
CREATE TABLE quests (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id  INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    list       INTEGER NOT NULL,
    deed       TEXT NOT NULL, -- '' for the all-clear row, which counts the claims of the others
    place      INTEGER NOT NULL,
    name       TEXT NOT NULL,
    goal       INTEGER NOT NULL CHECK (goal > 0),
    done       INTEGER NOT NULL CHECK (done BETWEEN 0 AND goal),
    prize      TEXT NOT NULL,
    is_claimed INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE INDEX quests_of_player ON quests (player_id, list);
